namespace Wrenchtown.Engine;

/// <summary>A platform service with hooks into the frame (physics, UI events, audio).</summary>
public interface IRuntimeSystem
{
    /// <summary>After FixedUpdate in each fixed step (the physics step and its callbacks).</summary>
    void OnFixedStep(float dt)
    {
    }

    /// <summary>After the fixed steps, before Update (UI events, interpolation).</summary>
    void OnBeforeUpdate()
    {
    }

    /// <summary>At the end of the frame, after destroys.</summary>
    void OnFrameEnd()
    {
    }

    /// <summary>After every behaviour has had its pause callback and the store has committed (saves that follow the game's own).</summary>
    void OnPause(bool paused)
    {
    }

    /// <summary>The run ends.</summary>
    void OnShutdown()
    {
    }
}
