namespace Wrenchtown.Engine;

/// <summary>Which of the enter, stay and exit callbacks a pair gets this step.</summary>
internal enum CallbackPhase
{
    Enter,
    Stay,
    Exit,
}
