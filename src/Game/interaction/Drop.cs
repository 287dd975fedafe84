using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// A minimal stand-alone pick-up: remembers what the mouse points at, takes what the screen centre
/// points at to <see cref="positionObj"/>, and throws the object tagged "PlayerDetails" forward.
/// </summary>
public sealed class Drop : Behaviour
{
    public const string ThrownTag = "PlayerDetails";

    public SceneObject? Detail;
    public Camera? m_Camera;
    public SceneObject? selectionObject;
    public float distanceRay = 3f;
    public int objectSelectionMask = Physics.DefaultRaycastLayers;
    public Transform? positionObj;

    public override void Start() => m_Camera = Camera.Main;

    public override void Update()
    {
        var hit = Cast(Input.MousePosition);
        if (hit != null)
        {
            selectionObject = hit;
        }
    }

    /// <summary>Takes the object at the screen centre to the hold point, under the hold point's root, kinematic.</summary>
    public void pickUp()
    {
        if (m_Camera == null || positionObj == null)
        {
            return;
        }
        var hit = Cast(m_Camera.ScreenCentre);
        if (hit == null || positionObj.IsChildOf(hit.Transform))
        {
            return;
        }
        hit.Transform.Position = positionObj.Position;
        hit.Transform.SetParent(positionObj.Root, true);
        var body = hit.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = true;
        }
    }

    /// <summary>Lets the object tagged "PlayerDetails" go with a push along the world forward axis.</summary>
    public void Drop_Obj()
    {
        var obj = Scene.FindWithTag(ThrownTag);
        if (obj == null)
        {
            return;
        }
        obj.Transform.SetParent(null, true);
        var body = obj.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.AddForce(0f, 0f, 50f);
        }
    }

    private SceneObject? Cast(System.Numerics.Vector2 screen)
    {
        if (m_Camera == null)
        {
            return null;
        }
        var ray = m_Camera.ScreenPointToRay(screen);
        return Physics.Raycast(ray, out var hit, distanceRay, objectSelectionMask) ? hit.Collider.SceneObject : null;
    }
}
