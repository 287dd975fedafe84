using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// Keeps a rigid body afloat: each float point below the water line is pushed up in proportion to its
/// depth, and the water drags on the hull. Works whether or not anyone is steering the boat.
/// </summary>
public sealed class BoatBuoyancy : Behaviour
{
    /// <summary>The water surface height when there is no <see cref="Water"/> object.</summary>
    public float WaterLevel;

    /// <summary>The water surface object; its height is the water line.</summary>
    public Transform? Water;

    /// <summary>Float points in the boat's local space; four corners of its box collider when empty.</summary>
    public List<Vector3> FloatPoints = new();

    /// <summary>Depth in metres at which the floats carry the boat's whole weight.</summary>
    public float Draught = 0.25f;

    /// <summary>Floats stop pushing harder below this depth (metres).</summary>
    public float MaxDepth = 1f;

    /// <summary>Drag of the water on the hull, per second, when fully afloat.</summary>
    public float WaterDrag = 0.8f;

    /// <summary>Turning drag of the water, per second.</summary>
    public float WaterAngularDrag = 1.5f;

    private Rigidbody? _body;

    /// <summary>Share of the float points in the water in the last step (0..1).</summary>
    public float Submerged { get; private set; }

    /// <summary>The water line's height now.</summary>
    public float SurfaceHeight => Water?.Position.Y ?? WaterLevel;

    public override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        if (FloatPoints.Count == 0)
        {
            var box = GetComponent<BoxCollider>();
            var c = box?.Center ?? Vector3.Zero;
            var h = (box?.Size ?? new Vector3(1.5f, 0.5f, 4f)) * 0.5f;
            float y = c.Y - h.Y;
            FloatPoints.Add(new Vector3(c.X - h.X, y, c.Z + h.Z));
            FloatPoints.Add(new Vector3(c.X + h.X, y, c.Z + h.Z));
            FloatPoints.Add(new Vector3(c.X - h.X, y, c.Z - h.Z));
            FloatPoints.Add(new Vector3(c.X + h.X, y, c.Z - h.Z));
        }
    }

    public override void FixedUpdate()
    {
        var body = _body ??= GetComponent<Rigidbody>();
        if (body == null || body.IsKinematic || FloatPoints.Count == 0)
        {
            return;
        }
        float surface = SurfaceHeight;
        float weight = body.Mass * Physics.Gravity.Length();
        float stiffness = weight / (FloatPoints.Count * Math.Max(Draught, 0.01f));
        float damping = 2f * MathF.Sqrt(stiffness * body.Mass / FloatPoints.Count) * 0.5f;
        int wet = 0;
        foreach (var local in FloatPoints)
        {
            var point = Transform.TransformPoint(local);
            float depth = surface - point.Y;
            if (depth <= 0f)
            {
                continue;
            }
            wet++;
            float vy = body.GetPointVelocity(point).Y;
            float push = Math.Max(0f, (stiffness * Math.Min(depth, MaxDepth)) - (damping * vy));
            body.AddForceAtPosition(Vector3.UnitY * push, point);
        }
        Submerged = (float)wet / FloatPoints.Count;
        if (wet > 0)
        {
            float dt = Time.DeltaTime;
            var v = body.Velocity;
            body.AddForce(-v * (body.Mass * WaterDrag * Submerged));
            body.AngularVelocity *= 1f / (1f + (WaterAngularDrag * Submerged * dt));
        }
    }
}
