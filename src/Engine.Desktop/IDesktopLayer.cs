namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// A part of the desktop frame that is not the 3D scene: input, the UI, debug readouts. The window
/// calls every layer in order: <see cref="BeforeFrame"/> before the game's frame runs,
/// <see cref="Draw3D"/> after each camera's scene, <see cref="DrawOverlay"/> on top of everything.
/// </summary>
public interface IDesktopLayer
{
    /// <summary>Layers run in ascending order; ties keep their list order.</summary>
    int Order => 0;

    /// <summary>True for a layer that feeds keyboard and mouse into the run (only one is used; the highest order wins).</summary>
    bool ProvidesInput => false;

    /// <summary>Before the game's frame: read devices into <see cref="GameRuntime.Input"/>.</summary>
    void BeforeFrame(GameRuntime rt)
    {
    }

    /// <summary>After a camera's scene, with Raylib's 3D matrices set to that camera (Raylib space: Z mirrored).</summary>
    void Draw3D(GameRuntime rt, Camera camera)
    {
    }

    /// <summary>After every camera, in screen pixels with the origin at the top-left (Raylib 2D).</summary>
    void DrawOverlay(GameRuntime rt)
    {
    }
}
