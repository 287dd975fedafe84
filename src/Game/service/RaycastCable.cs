using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The boat's pull cord: the look ray offers the take-cord button, and the handle sits in the player's hand
/// while the cord is held, else back on the engine.
/// </summary>
public sealed class RaycastCable : Behaviour
{
    public const string CableTag = "Cable";

    public Camera? m_Camera;

    public float RayDistance = 2.5f;

    public int ObjectMask = Layers.Everything;

    /// <summary>1 while the cord is held.</summary>
    public int check;

    public SceneObject? PlayerPos;

    public SceneObject? FirstPos;

    public SceneObject? selectObject;

    public SceneObject? Slider;

    public SceneObject? TrossButton;

    public override void Update()
    {
        var hit = m_Camera != null && m_Camera.SceneObject.ActiveInHierarchy ? CentreRay.Cast(m_Camera, RayDistance, ObjectMask) : null;
        // The town's look mask holds every usable thing; only the cord itself offers the take-cord button,
        // or its E would fire alongside every other use of the interaction key.
        if (hit != null && hit.CompareTag(CableTag))
        {
            selectObject = hit;
        }
        // The take-cord button (on the interaction key) is offered only for the cord itself: shown for any
        // other thing in reach it would take a cord far away and swallow that thing's own key.
        if (hit != null && hit.CompareTag(CableTag))
        {
            TrossButton?.SetActive(true);
        }
        else if (check != 1)
        {
            TrossButton?.SetActive(false);
        }
        if (selectObject == null || selectObject.IsDestroyed || !selectObject.CompareTag(CableTag))
        {
            return;
        }
        var place = check == 1 ? PlayerPos : FirstPos;
        if (place != null)
        {
            var t = selectObject.Transform;
            if (t.Parent != place.Transform)
            {
                t.SetParent(place.Transform, true);
            }
            t.Position = place.Transform.Position;
            t.Rotation = place.Transform.Rotation;
        }
    }

    /// <summary>The take-cord button.</summary>
    public void Take()
    {
        check = 1;
        Slider?.SetActive(true);
    }

    /// <summary>Lets the cord go.</summary>
    public void Drop()
    {
        check = 0;
        Slider?.SetActive(false);
    }
}
