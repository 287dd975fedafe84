using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>Doors, hoods, trunks and tailgates with their latches and locks; room light switches.</summary>
public sealed class DoorsAndLights
{
    /// <summary>How long a locked tailgate shakes when it refuses to open.</summary>
    public const float BortFalseSeconds = 0.5f;

    private readonly InteractionContext _c;
    private Animator? _shakingBort;

    public DoorsAndLights(InteractionContext context) => _c = context;

    /// <summary>Opens or closes the door under the crosshair, flips a tailgate lock, or switches the room light.</summary>
    public void OpenDoors()
    {
        var hit = _c.CastCentreRay(_c.ObjectMask);
        if (hit == null)
        {
            return;
        }
        _c.selectObject = hit;
        if (hit.CompareTag("LatchGazel"))
        {
            ToggleTailgateLock();
        }
        if (hit.GetComponent<CarDoors>() is { } doors)
        {
            UseDoor(hit, doors);
        }
        if (hit.CompareTag("Lights"))
        {
            SwitchRoomLight(hit.GetComponent<LightObject>(), 19f, swapBulb: true);
        }
    }

    /// <summary>Switches the room light under the crosshair with the wall switch's bigger throw, the bulb left as it is.</summary>
    public void LightSwitcher2()
    {
        var hit = _c.CastCentreRay(_c.ObjectMask);
        if (hit == null)
        {
            return;
        }
        SwitchRoomLight(hit.GetComponent<LightObject>() ?? _c.pickupPart?.GetComponent<LightObject>(), 58f, swapBulb: false);
    }

    /// <summary>The interaction key on a latch such as the hood catch.</summary>
    public void ToggleLatch()
    {
        var target = LatchTarget<LatchScript>();
        var latch = target?.GetComponent<LatchScript>();
        if (target == null || latch == null)
        {
            return;
        }
        latch.Check = !latch.Check;
        target.Transform.Parent?.SceneObject.GetComponent<Animator>()?.SetBool("Latch", latch.Check);
    }

    /// <summary>The interaction key, or the prompt, on one of a truck tailgate's two locks.</summary>
    public void ToggleTailgateLock()
    {
        var lockObject = LatchTarget<GazelLocks>()?.GetComponent<GazelLocks>();
        if (lockObject == null)
        {
            return;
        }
        lockObject.Check = !lockObject.Check;
        _c.selectObject?.GetComponent<Animator>()?.SetBool("Latch", lockObject.Check);
    }

    /// <summary>The shake's own timer is gone with the component's other routines; the tailgate must not keep shaking.</summary>
    public void StopShaking()
    {
        if (_shakingBort != null)
        {
            _shakingBort.SetBool("BortFalse", false);
            _shakingBort = null;
        }
    }

    private void UseDoor(SceneObject hit, CarDoors doors)
    {
        var door = hit.GetComponent<DoorScript>();
        if (door == null)
        {
            return;
        }
        var anim = hit.GetComponent<Animator>();
        var bort = hit.GetComponent<GazelBort>();
        if (bort == null)
        {
            // A latch without its marker cannot be opened, so it holds the door shut.
            if (door.Latch != null && door.Latch.GetComponent<LatchScript>() is not { Check: true })
            {
                return;
            }
            ToggleDoor(door, doors, anim);
            return;
        }
        if (IsOpen(bort.Lock1) && IsOpen(bort.Lock2))
        {
            ToggleDoor(door, doors, anim);
            return;
        }
        _c.aud?.PlayOneShot(door.FalseClip);
        if (anim != null)
        {
            anim.SetBool("BortFalse", true);
            _shakingBort = anim;
            _c.Owner.StartRoutine(bortfalse(anim));
        }
    }

    private static bool IsOpen(SceneObject? lockObject) => lockObject?.GetComponent<GazelLocks>() is { Check: true };

    /// <summary>The prompt word follows the door that was moved, whatever the look-at ray last rested on.</summary>
    private void ToggleDoor(DoorScript door, CarDoors doors, Animator? anim)
    {
        if (door.Check)
        {
            anim?.SetBool("OpenClose", false);
            door.Check = false;
            _c.aud?.PlayOneShot(door.CloseClip);
            doors.checker = false;
            return;
        }
        anim?.SetBool("OpenClose", true);
        door.Check = true;
        _c.aud?.PlayOneShot(door.OpenClip);
        doors.checker = true;
    }

    private IEnumerator bortfalse(Animator anim)
    {
        yield return Wait.Seconds(BortFalseSeconds);
        anim.SetBool("BortFalse", false);
        if (_shakingBort == anim)
        {
            _shakingBort = null;
        }
    }

    /// <summary>The object under the crosshair when it carries the marker, else the selected one.</summary>
    private SceneObject? LatchTarget<T>() where T : Component =>
        _c.pickupPart?.GetComponent<T>() != null ? _c.pickupPart : _c.selectObject;

    private static void SwitchRoomLight(LightObject? light, float throwDegrees, bool swapBulb)
    {
        if (light == null)
        {
            return;
        }
        bool wasOn = light.LightChecker;
        light.Dependencies?.SetActive(!wasOn);
        light.SwitchButton?.Transform.Rotate(Vector3.UnitX, wasOn ? throwDegrees : -throwDegrees);
        light.LightChecker = !wasOn;
        if (!swapBulb)
        {
            return;
        }
        var bulb = light.Lampochka?.GetComponent<MeshRenderer>();
        var material = wasOn ? light.White : light.Yellow;
        if (bulb != null && material != null)
        {
            bulb.Material = material;
        }
    }
}
