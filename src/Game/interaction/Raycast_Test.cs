using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// A bench test for one slot, "Bump_F": a mouse click on it takes the part off or puts it back,
/// showing the part's mesh or its ghost, and the player's copy while the part is off.
/// </summary>
public sealed class Raycast_Test : Behaviour
{
    public const string SlotName = "Bump_F";

    public Camera? m_Camera;
    public SceneObject? Player_;
    public float RayDistance = 100f;
    public int ObjectMask = Physics.DefaultRaycastLayers;

    public override void Start() => m_Camera ??= Camera.Main;

    public override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || m_Camera == null)
        {
            return;
        }
        var ray = m_Camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, RayDistance, ObjectMask) && hit.Collider.SceneObject.Name == SlotName)
        {
            Flip(hit.Collider.SceneObject);
        }
    }

    private void Flip(SceneObject slot)
    {
        var check = slot.GetComponent<BoolCheck>();
        if (check == null)
        {
            return;
        }
        check.check = !check.check;
        var part = slot.Transform.Parent?.SceneObject;
        var mesh = part?.GetComponent<MeshRenderer>();
        if (mesh != null)
        {
            mesh.Enabled = check.check;
        }
        part?.GetComponent<GreenSelect>()?.Green?.SetActive(!check.check);
        if (Player_ != null && Player_.Transform.ChildCount > 0)
        {
            Player_.Transform.GetChild(0).SceneObject.SetActive(!check.check);
        }
    }
}
