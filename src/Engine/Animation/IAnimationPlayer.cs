namespace Wrenchtown.Engine;

/// <summary>Something the animation system steps at the end of each frame.</summary>
internal interface IAnimationPlayer
{
    void Step(float scaledDeltaTime, float unscaledDeltaTime);
}
