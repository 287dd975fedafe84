/*
 * Casts a ray from the centre of the camera each frame and turns the OptionBool flags on the
 * object it hits into one open panel. Update sends a miss to LookAway, which closes the panels and
 * brings back the original steering wheel; a flagged hit goes through ShowOnly, directly or by way
 * of ShowWithSecondWheel. SelectedObject carries the last hit across frames, so LookAway can still
 * reach its outline and first child once the ray has left it.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

// The game names this component in lower case.
#pragma warning disable CS8981

/// <summary>The in-car option ray: shows the panel of the control the driver looks at.</summary>
public sealed class optionray : Behaviour
#pragma warning restore CS8981
{
    /// <summary>
    /// These indices are positions in both arrays inside ShowOnly, so a constant and its two array
    /// entries must move together: HazardIndex 5 picks AvarikiPanel and AvarikiOut.
    /// </summary>
    private const int WipersIndex = 0;
    private const int KeyIndex = 1;
    private const int TurnsIndex = 2;
    private const int GlassIndex = 3;
    private const int GloveBoxIndex = 4;
    private const int HazardIndex = 5;

    public SceneObject? WipersPanel;
    public SceneObject? TurnsPanel;
    public SceneObject? StekloPanel;
    public SceneObject? GloveBoxPanel;
    public SceneObject? KeyPanel;
    public SceneObject? AvarikiPanel;
    public Outline? WipersOut;
    public Outline? TurnsOut;
    public Outline? StekloOut;
    public Outline? GloveBoxOut;
    public Outline? KeyOut;
    public Outline? AvarikiOut;
    public IWindowGlass? StekloCs;
    public SceneObject? OptionCanvas;
    public SceneObject? SteeringWheelOrig;
    public SceneObject? SteeringWheelSecond;
    public Camera? m_Camera;
    public float RayDistance = 1.4f;
    public int Layer;
    public SceneObject? SelectedObject;

    public override void Update()
    {
        var hit = CentreRay.Cast(m_Camera, RayDistance, Layer);
        if (hit == null)
        {
            LookAway();
            return;
        }
        SelectedObject = hit;
        var option = hit.GetComponent<OptionBool>();
        // A hit without OptionBool leaves the panels as the previous frame had them; only a miss
        // runs LookAway.
        if (option == null)
        {
            return;
        }
        // The flags are tested one after another, not as alternatives: with Wipers and Key both
        // set, both blocks run and the later ShowOnly call leaves KeyPanel open.
        if (option.Wipers)
        {
            ShowWithSecondWheel(WipersIndex, WipersOut);
        }
        if (option.Key)
        {
            ShowWithSecondWheel(KeyIndex, KeyOut);
        }
        if (option.Turns)
        {
            ShowWithSecondWheel(TurnsIndex, TurnsOut);
        }
        if (option.Steklo_)
        {
            SceneLookup.SetShown(OptionCanvas, true);
            // The outline is taken from the window actually hit, so ShowOnly gets null and
            // switches on none itself.
            SetOutline(hit.GetComponent<Outline>(), true);
            ShowOnly(GlassIndex, null);
        }
        if (option.Bardachok)
        {
            SceneLookup.SetShown(OptionCanvas, true);
            ShowOnly(GloveBoxIndex, GloveBoxOut);
            SceneLookup.SetShown(SceneLookup.FirstChild(hit), true);
        }
        if (option.Avariki)
        {
            SceneLookup.SetShown(OptionCanvas, true);
            ShowOnly(HazardIndex, AvarikiOut);
        }
    }

    private void LookAway()
    {
        // Null only until the first hit; it is not cleared here, so the same object is switched
        // off again on every frame that misses.
        if (SelectedObject != null)
        {
            SetOutline(SelectedObject.GetComponent<Outline>(), false);
            SceneLookup.SetShown(SceneLookup.FirstChild(SelectedObject), false);
        }
        SceneLookup.SetShown(KeyPanel, false);
        SceneLookup.SetShown(WipersPanel, false);
        SceneLookup.SetShown(TurnsPanel, false);
        // A window keeps its panel while its button is held, or the release would never arrive.
        if (StekloCs == null || !StekloCs.ButtonHeld)
        {
            SceneLookup.SetShown(StekloPanel, false);
        }
        SceneLookup.SetShown(GloveBoxPanel, false);
        SceneLookup.SetShown(AvarikiPanel, false);
        SceneLookup.SetShown(OptionCanvas, false);
        SceneLookup.SetShown(SteeringWheelSecond, false);
        SceneLookup.SetShown(SteeringWheelOrig, true);
    }

    private void ShowWithSecondWheel(int index, Outline? outline)
    {
        SceneLookup.SetShown(OptionCanvas, true);
        SceneLookup.SetShown(SteeringWheelSecond, true);
        SceneLookup.SetShown(SteeringWheelOrig, false);
        ShowOnly(index, outline);
    }

    /// <summary>Shows one panel with <paramref name="outline"/>; hides every other panel and its outline.</summary>
    private void ShowOnly(int index, Outline? outline)
    {
        var panels = new[] { WipersPanel, KeyPanel, TurnsPanel, StekloPanel, GloveBoxPanel, AvarikiPanel };
        var outlines = new[] { WipersOut, KeyOut, TurnsOut, StekloOut, GloveBoxOut, AvarikiOut };
        for (int i = 0; i < panels.Length; i++)
        {
            if (i != index)
            {
                SceneLookup.SetShown(panels[i], false);
                SetOutline(outlines[i], false);
            }
        }
        SceneLookup.SetShown(panels[index], true);
        SetOutline(outline, true);
    }

    private static void SetOutline(Outline? outline, bool on)
    {
        if (outline != null)
        {
            outline.Enabled = on;
        }
    }
}
