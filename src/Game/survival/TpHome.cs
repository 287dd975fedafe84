using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Survival;

/// <summary>The bring-home button: behind a fade, the car being driven is put at home.</summary>
public sealed class TpHome : Behaviour
{
    public const float FadeInSeconds = 0.1f;
    public const float DarkSeconds = 1.2f;

    /// <summary>The screen fade, with the bool "TrueFalse".</summary>
    public Animator? anim;

    /// <summary>Home.</summary>
    public Transform? spawnPoint;

    /// <summary>Counts the trips home: 0, 1, 2, then 0 again.</summary>
    public int index_;

    public void teleport() => StartRoutine(Home());

    private IEnumerator Home()
    {
        yield return Wait.Seconds(FadeInSeconds);
        anim?.SetBool("TrueFalse", true);
        index_ = index_ is >= 2 or < 0 ? 0 : index_ + 1;
        yield return Wait.Seconds(DarkSeconds);
        anim?.SetBool("TrueFalse", false);
        var car = VehicleController.ActiveVehicle;
        if (car == null || spawnPoint == null)
        {
            yield break;
        }
        car.Transform.Position = spawnPoint.Position;
        car.Transform.Rotation = spawnPoint.LocalRotation;
        // Home means standing there: the car does not carry on at the speed it was towed at.
        var body = car.Rigidbody;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
