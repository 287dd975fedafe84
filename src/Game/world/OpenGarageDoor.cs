using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The garage door that rolls up for a car: its volume opens the door when a car drives in and shuts it
/// once the car is out again.
/// </summary>
public sealed class OpenGarageDoor : Behaviour
{
    public const string OnParameter = "ON";
    public const string CarTag = "Car";

    public Animator? DoorAnim;
    public AudioSource? DoorSource;
    public AudioClip? ClipUp;
    public AudioClip? ClipDown;
    public List<ColorPicker> ColorScripts = new();

    // A car reaches the volume with several colliders: the door shuts when the last one has left,
    // not on the first one out, which would bring it down on the car.
    private readonly HashSet<Collider> _inside = new();

    /// <summary>Whether some car stands in the doorway.</summary>
    public bool CarInside => _inside.Count > 0;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CarTag) || !_inside.Add(other) || _inside.Count > 1)
        {
            return;
        }
        DoorAnim?.SetBool(OnParameter, true);
        Play(ClipUp);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!_inside.Remove(other) || _inside.Count > 0)
        {
            return;
        }
        DoorAnim?.SetBool(OnParameter, false);
        Play(ClipDown);
    }

    /// <summary>Switches on every colour picker of the paint station.</summary>
    public void ColorScrDis()
    {
        foreach (var picker in ColorScripts)
        {
            if (picker != null)
            {
                picker.Enabled = true;
            }
        }
    }

    private void Play(AudioClip? clip)
    {
        if (DoorSource != null && clip != null)
        {
            DoorSource.PlayOneShot(clip);
        }
    }
}
