using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// The bicycle's camera, as the driving camera does for cars: C switches between the rider's eyes and a view
/// from behind and above the bicycle. Runs after <see cref="RiderLook"/>, so the mouse still turns the view.
/// </summary>
public sealed class BikeChaseView : Behaviour
{
    /// <summary>The chase view's place behind and above the bicycle, in the bicycle's space.</summary>
    public Vector3 ChaseOffset = new(0f, 2.1f, -3.4f);

    /// <summary>How far the chase view looks down, degrees.</summary>
    public float ChasePitch = 16f;

    private Vector3 _eye;
    private bool _hasEye;

    /// <summary>True in the view from behind.</summary>
    public bool Chase { get; set; }

    public override void OnEnable()
    {
        if (!_hasEye)
        {
            _eye = Transform.LocalPosition;
            _hasEye = true;
        }
    }

    public override void Update()
    {
        // The pad's left shoulder arrives as C too.
        if (Input.GetKeyDown(Key.C))
        {
            Chase = !Chase;
        }
    }

    public override void LateUpdate()
    {
        if (!_hasEye)
        {
            return;
        }
        if (Chase)
        {
            Transform.LocalPosition = ChaseOffset;
            Transform.LocalRotation *= MathX.Euler(ChasePitch, 0f, 0f);
        }
        else
        {
            Transform.LocalPosition = _eye;
        }
    }
}
