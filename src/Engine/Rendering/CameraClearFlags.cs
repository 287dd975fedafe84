namespace Wrenchtown.Engine;

/// <summary>What a camera paints before drawing the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of <see cref="RenderSettings.Skybox"/>, or the background colour when there is none.</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colour drawn by earlier cameras, clears only depth (an overlay camera).</summary>
    Depth,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
