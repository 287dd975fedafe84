using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;

namespace Wrenchtown.Scenes;

/// <summary>
/// Holds a large car part (hood, door, bumper, trunk lid) low and further out, so it fills the lower part
/// of the view and the crosshair stays free to aim at its slot; small parts stay at the hand point.
/// Sits on the hand point and moves it while such a part is its child.
/// </summary>
public sealed class HeldFraming : Behaviour
{
    /// <summary>A part wider or longer than this is framed.</summary>
    public const float LargeSize = 0.7f;

    private Vector3 _rest;
    private Transform? _held;

    public override void Awake() => _rest = Transform.LocalPosition;

    public override void LateUpdate()
    {
        var held = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (held == _held)
        {
            return;
        }
        _held = held;
        Transform.LocalPosition = held != null && held.SceneObject.GetComponent<Save>() != null && Frame(held, out var at) ? at : _rest;
    }

    /// <summary>
    /// Where the hand point goes so that the part's middle sits low ahead of the eyes, further the larger it is;
    /// false for a part small enough for the hand point itself.
    /// </summary>
    public bool Frame(Transform part, out Vector3 hand)
    {
        hand = _rest;
        if (!BoundsInHand(part, out var box))
        {
            return false;
        }
        float size = MathF.Max(box.Size.X, box.Size.Z);
        if (size <= LargeSize)
        {
            return false;
        }
        var middle = new Vector3(0f, -(0.45f + (0.3f * size)), 0.75f + (0.9f * size));
        hand = middle - box.Center;
        return true;
    }

    private bool BoundsInHand(Transform part, out Bounds box)
    {
        box = default;
        bool any = false;
        var toHand = Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in part.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Enabled || r.DrawnMesh is not { } mesh || mesh.Bounds.Size == Vector3.Zero)
            {
                continue;
            }
            var b = MeshRenderer.WorldBounds(mesh.Bounds, r.Transform.LocalToWorldMatrix * toHand);
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            any = true;
        }
        if (any)
        {
            box = Bounds.FromMinMax(min, max);
        }
        return any;
    }
}
