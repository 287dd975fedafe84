/*
 * Polishes the active vehicle through its ChangableMaterials, which Finish looks up anew on each
 * call, so a change of car needs no update here. Polirov sets OnOff, which check reads to hide the
 * button, and stores the same fact under a key built from the finish's name.
 */
using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>The tuning menu's whole-car polish of the player's car.</summary>
public sealed class Polirovka : Behaviour
{
    public const float SmokeSeconds = 1.5f;

    public SceneObject? Smoke;
    public SceneObject? PolirovkaButton;

    /// <summary>When the menu opens: a car polished already is not offered it again.</summary>
    public void check()
    {
        if (Finish()?.OnOff == 1)
        {
            PolirovkaButton?.SetActive(false);
        }
    }

    public void Polirov()
    {
        var finish = Finish();
        // With no car or no materials nothing is stored and the button stays.
        if (finish == null || finish.materials.Count == 0)
        {
            return;
        }
        finish.Shine();
        StartRoutine(Puff(Smoke));
        PolirovkaButton?.SetActive(false);
        finish.OnOff = 1;
        PreferencesStore.SetInt(finish.Name + ChangableMaterials.KeySuffix, 1);
    }

    internal static IEnumerator Puff(SceneObject? smoke)
    {
        smoke?.SetActive(true);
        yield return Wait.Seconds(SmokeSeconds);
        smoke?.SetActive(false);
    }

    private static ChangableMaterials? Finish() => VehicleController.ActiveVehicle?.GetComponent<ChangableMaterials>();
}
