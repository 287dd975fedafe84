using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Shows the furnishing button while the player stands inside the house, and not while the menu is open.</summary>
public sealed class HouseVisit : Behaviour
{
    public Transform? Body;
    public SceneObject? Button;
    public FurnishView? View;
    public Rect Inside;

    public override void Update()
    {
        if (Body == null || Button == null)
        {
            return;
        }
        var p = Body.Position;
        bool shown = Body.SceneObject.ActiveInHierarchy && Inside.Contains(new Vector2(p.X, p.Z)) && p.Y < 3f && View is not { IsOpen: true };
        if (Button.ActiveSelf != shown)
        {
            Button.SetActive(shown);
        }
    }
}
