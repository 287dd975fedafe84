/*
 * Turns what the centre ray meets each frame into the name label, the prompt and pickupPart, which
 * RemovePart reads when the key is released. Update handles the key before looking, so an action
 * works with the pickupPart left by an earlier look, and LookAt then redraws from the state the
 * action left. In LookAt only a miss clears pickupPart and hides the label and prompt.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

// Start-up and the per-frame look-at ray with its name label and prompt.
public sealed partial class Raycast_Main
{
    public override void Start()
    {
        m_Camera = PlayerCamera;
        LangInt = LanguageIndex.Read(LangInt);
        slide?.OnValueChanged.AddListener(RotateHeldPart);
    }

    public override void OnDestroy() => slide?.OnValueChanged.RemoveListener(RotateHeldPart);

    public override void Update()
    {
        if (Input.GetKeyUp(Wrenchtown.Engine.Key.E))
        {
            RemovePart();
        }
        LookAt();
    }

    private void LookAt()
    {
        var hit = CastCentreRay(ObjectText);
        if (hit == null)
        {
            pickupPart = null;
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
            // A lit lamp (LightChecker true) offers LightOff, an unlit one LightOn; without a
            // LightObject the prompt shows with its text unchanged.
            ShowPrompt(light == null ? null : light.LightChecker ? PromptWords.LightOff : PromptWords.LightOn);
        }

        var marker = hit.GetComponent<BoolCheck>();
        if (marker == null)
        {
            return;
        }
        if (NameObject != null)
        {
            NameObject.Value = marker.Names.Choose(LangInt, NameObject.Value);
        }
        // While checker is false the former pickupPart stays, even though the label already takes
        // the new name.
        if (checker)
        {
            pickupPart = hit;
        }
        // On foot any marked object turns the label on. Seated, pickupPart must carry one of these
        // three tags, so a door met from the driver's seat does not turn it on.
        if (NameObject != null && (SeatUp == 0 || (SeatUp == 1 && SceneLookup.HasAnyTag(pickupPart, "CarLights", "ATV_4WD", "Starter"))))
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
            DoorsButton.Value = w.Choose(LangInt, DoorsButton.Value);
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
