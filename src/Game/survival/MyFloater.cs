/*
 * While the object stays in a trigger on the water layer, each callback pushes its rigidbody up by
 * depth and damps it; leaving zeroes both drags.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>A loose object that floats: in water it is lifted towards the surface and slowed, out of it it falls freely.</summary>
public sealed class MyFloater : Behaviour
{
    public const int WaterLayer = 4;

    public Rigidbody? rigidbody;
    public float floatUpSpeedLimit = 1.15f;
    public float floatUpSpeed = 1f;

    public override void Start() => rigidbody = GetComponent<Rigidbody>();

    public override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Layer != WaterLayer || rigidbody == null)
        {
            return;
        }
        float g = Physics.Gravity.Length();
        // Depth is measured to the water object's own position. With the default fields, 0.5 below
        // it gives half of gravity, 1 below equals gravity, and from 1.15 down the cap of 1.15 g
        // holds; above it the lift is 0, never a downward push.
        float lift = floatUpSpeed * (other.Transform.Position.Y - Transform.Position.Y) * g;
        lift = Math.Clamp(lift, 0f, floatUpSpeedLimit * g);
        rigidbody.AddForce(0f, lift, 0f, ForceMode.Acceleration);
        rigidbody.Drag = 0.99f;
        rigidbody.AngularDrag = 0.8f;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Layer == WaterLayer && rigidbody != null)
        {
            rigidbody.Drag = 0f;
            rigidbody.AngularDrag = 0f;
        }
    }
}
