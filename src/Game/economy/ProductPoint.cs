using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>Remembers where an object stood when the scene started and puts it back there on <see cref="OnPoint"/>.</summary>
public sealed class ProductPoint : Behaviour
{
    public Vector3 point;

    public Quaternion rotPoint = Quaternion.Identity;

    public override void Start()
    {
        point = Transform.Position;
        rotPoint = Transform.Rotation;
    }

    public void OnPoint()
    {
        Transform.Position = point;
        Transform.Rotation = rotPoint;
    }
}
