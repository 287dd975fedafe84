using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>The small body and collider switches of taking things into the hand and letting them go.</summary>
public static class HoldPhysics
{
    /// <summary>Drag this high holds the part nearly still while it hangs in the hand.</summary>
    public const float StillDrag = 555f;

    public static void HoldStill(SceneObject? part)
    {
        var body = part?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Drag = StillDrag;
            body.AngularDrag = StillDrag;
        }
    }

    /// <summary>Moves <paramref name="obj"/> to the hand point (and, with <paramref name="turn"/>, to its rotation) and makes it its child.</summary>
    public static void Attach(SceneObject obj, Transform? hand, bool turn)
    {
        if (hand == null || hand.IsChildOf(obj.Transform))
        {
            return;
        }
        obj.Transform.Position = hand.Position;
        if (turn)
        {
            obj.Transform.Rotation = hand.Rotation;
        }
        obj.Transform.SetParent(hand, true);
    }

    public static void SetKinematic(SceneObject? obj, bool kinematic)
    {
        var body = obj?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = kinematic;
        }
    }

    public static void SetInterpolate(SceneObject? obj, bool interpolate)
    {
        var body = obj?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Interpolate = interpolate;
        }
    }

    /// <summary>Tools, crates and food are switched by their box collider when they have one, else their mesh collider.</summary>
    public static void SetBoxFirst(SceneObject? obj, bool enabled)
    {
        var collider = (Collider?)obj?.GetComponent<BoxCollider>() ?? obj?.GetComponent<MeshCollider>();
        if (collider != null)
        {
            collider.Enabled = enabled;
        }
    }

    public static void SetAllShown(List<SceneObject> objects, bool shown)
    {
        foreach (var o in objects)
        {
            SceneLookup.SetShown(o, shown);
        }
    }

    public static void SetToolWorking(SceneObject tool, bool working)
    {
        var work = tool.GetComponent<IHandTool>();
        if (work != null)
        {
            work.Enabled = working;
        }
    }
}
