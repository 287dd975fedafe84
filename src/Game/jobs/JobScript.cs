/*
 * Attaches the object under the centre ray to a holding point and shows the drop button, once per
 * OnRay call.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Jobs;

/// <summary>A small take-in-hand: <see cref="OnRay"/> holds whatever the centre ray hits at <see cref="pos"/>.</summary>
public sealed class JobScript : Behaviour
{
    public Camera? m_Camera;

    public float RayDistance;

    public int Layer;

    public SceneObject? SelectedObject;

    public Transform? pos;

    public SceneObject? DropButton;

    public void OnRay()
    {
        var hit = CentreRay.Cast(m_Camera, RayDistance, Layer);
        // Checked before anything is assigned, so a miss or an unset pos keeps the earlier
        // SelectedObject.
        if (hit == null || pos == null)
        {
            return;
        }
        SelectedObject = hit;
        hit.Transform.SetParent(pos, true);
        hit.Transform.Position = pos.Position;
        SceneLookup.SetShown(DropButton, true);
    }
}
