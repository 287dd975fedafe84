using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Keeps the menu's shown buttons in a closed column from the top: without a game to continue, New game takes Continue's place.</summary>
public sealed class MenuColumn : Behaviour
{
    public List<RectTransform> Buttons = new();

    /// <summary>The first slot's anchored position and the step between slots.</summary>
    public Vector2 First;

    public float Step = 72f;

    public override void LateUpdate()
    {
        int slot = 0;
        foreach (var b in Buttons)
        {
            if (b == null || !b.SceneObject.ActiveSelf)
            {
                continue;
            }
            b.AnchoredPosition = First - new Vector2(0f, Step * slot);
            slot++;
        }
    }
}
