/*
 * Colliders tagged Player switch the walking controller between two fixed speeds as they enter and
 * leave the trigger; without a controller in Player_ nothing changes.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Survival;

/// <summary>Water the walker wades through at half speed.</summary>
public sealed class WaterTriggerPlayer : Behaviour
{
    public const float WadingSpeed = 2f;
    public const float DrySpeed = 4f;

    public WalkingController? Player_;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            SetSpeed(WadingSpeed);
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            // Leaving writes the constant, not the speed held before entry, so a new normal
            // walking speed has to be set in DrySpeed too.
            SetSpeed(DrySpeed);
        }
    }

    private void SetSpeed(float speed)
    {
        if (Player_ != null)
        {
            Player_.ForwardSpeed = speed;
            Player_.BackwardSpeed = speed;
        }
    }
}
