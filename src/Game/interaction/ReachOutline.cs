using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// Outlines what the interaction key would act on: the marked object under the crosshair while it is within
/// the hand's reach on foot. The outline goes as soon as the crosshair leaves it or it moves out of reach.
/// </summary>
public sealed class ReachOutline : Behaviour
{
    public static readonly Color Highlight = new(1f, 0.85f, 0.2f);

    public Raycast_Main? Main;

    // Outlines other components switch (crates, options) stay theirs; only the ones made here are switched here.
    private readonly HashSet<Outline> _mine = new();
    private Outline? _shown;

    /// <summary>The object outlined now, or null.</summary>
    public SceneObject? Outlined => _shown?.SceneObject;

    public override void LateUpdate()
    {
        var main = Main;
        SceneObject? hit = null;
        if (main != null && main.SeatUp == 0 && main.IndexBike == 0)
        {
            hit = CentreRay.Cast(main.m_Camera, main.RayDistance, main.ObjectText);
            if (hit?.GetComponent<BoolCheck>() == null)
            {
                hit = null;
            }
        }
        if (hit == _shown?.SceneObject)
        {
            return;
        }
        Hide();
        if (hit == null)
        {
            return;
        }
        var outline = hit.GetComponent<Outline>();
        if (outline == null)
        {
            outline = hit.AddComponent<Outline>();
            outline.OutlineColor = Highlight;
            _mine.Add(outline);
        }
        if (_mine.Contains(outline))
        {
            outline.Enabled = true;
            _shown = outline;
        }
    }

    public override void OnDisable() => Hide();

    private void Hide()
    {
        if (_shown != null && !_shown.IsDestroyed)
        {
            _shown.Enabled = false;
        }
        _shown = null;
    }
}
