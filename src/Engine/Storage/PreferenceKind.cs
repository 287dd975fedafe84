namespace Wrenchtown.Engine;

/// <summary>The type a preference key holds; stored beside the value in <c>prefs.db</c>.</summary>
internal enum PreferenceKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
