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

    /// <summary>The cord's handle, once it has been in sight.</summary>
    public SceneObject? Cord { get; private set; }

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
        // Once the cord is in the hand there is nothing left to take: the button gives way to the gauge.
        TrossButton?.SetActive(check != 1 && hit != null && hit.CompareTag(CableTag));
        if (selectObject != null && !selectObject.IsDestroyed && selectObject.CompareTag(CableTag))
        {
            Cord = selectObject;
        }
        if (Cord == null || Cord.IsDestroyed)
        {
            return;
        }
        // The cord is remembered apart from the last thing looked at: once in the hand it is out of the
        // ray's way, and letting go must still put it back on the engine.
        var place = check == 1 ? PlayerPos : FirstPos;
        if (place != null)
        {
            var t = Cord.Transform;
            if (t.Parent != place.Transform)
            {
                t.SetParent(place.Transform, true);
            }
            t.Position = place.Transform.Position;
            t.Rotation = place.Transform.Rotation;
        }
        // A handle in the hand must not shove the player or the boat about.
        if (Cord.GetComponent<Collider>() is { } grip)
        {
            grip.Enabled = check != 1;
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
