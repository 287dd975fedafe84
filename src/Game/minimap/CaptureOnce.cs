using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>Takes its camera's object away once the camera has drawn into its texture.</summary>
public sealed class CaptureOnce : Behaviour
{
    /// <summary>Frames the camera is kept for: the first one the town draws whole, and one to spare.</summary>
    public int Frames = 2;

    private int _seen;

    public override void LateUpdate()
    {
        if (++_seen >= Frames)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
