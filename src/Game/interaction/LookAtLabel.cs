using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>The per-frame look-at ray: the name under the crosshair and the door and light prompt.</summary>
public sealed class LookAtLabel
{
    private readonly InteractionContext _c;

    public LookAtLabel(InteractionContext context) => _c = context;

    public Text? NameObject;
    public Text? DoorsButton;

    public void LookAt()
    {
        var hit = _c.CastCentreRay(_c.ObjectText);
        if (hit == null)
        {
            _c.pickupPart = null;
            if (NameObject != null)
            {
                NameObject.Enabled = false;
            }
            HidePrompt();
            return;
        }

        // The prompt stays up with its last text until the ray meets nothing.
        var doors = hit.GetComponent<CarDoors>();
        if (doors != null)
        {
            ShowPrompt(doors.checker ? PromptWords.DoorClose : PromptWords.DoorOpen);
        }
        if (hit.CompareTag("LatchGazel"))
        {
            ShowPrompt(null);
        }
        if (hit.CompareTag("Lights"))
        {
            var light = hit.GetComponent<LightObject>();
            ShowPrompt(light == null ? null : light.LightChecker ? PromptWords.LightOff : PromptWords.LightOn);
        }

        var marker = hit.GetComponent<BoolCheck>();
        if (marker == null)
        {
            return;
        }
        if (NameObject != null)
        {
            NameObject.Value = marker.Names.Choose(_c.LangInt, NameObject.Value);
        }
        if (_c.checker)
        {
            _c.pickupPart = hit;
        }
        if (NameObject != null && (_c.SeatUp == 0 || (_c.SeatUp == 1 && SceneLookup.HasAnyTag(_c.pickupPart, "CarLights", "ATV_4WD", "Starter"))))
        {
            NameObject.Enabled = true;
        }
    }

    /// <summary>Shows the prompt; with <paramref name="words"/> it takes the word of the player's language, else keeps its text.</summary>
    private void ShowPrompt(TenTexts? words)
    {
        if (DoorsButton == null)
        {
            return;
        }
        DoorsButton.SceneObject.SetActive(true);
        DoorsButton.Enabled = true;
        if (words is TenTexts w)
        {
            DoorsButton.Value = w.Choose(_c.LangInt, DoorsButton.Value);
        }
    }

    private void HidePrompt()
    {
        if (DoorsButton == null)
        {
            return;
        }
        DoorsButton.Enabled = false;
        DoorsButton.SceneObject.SetActive(false);
    }
}
