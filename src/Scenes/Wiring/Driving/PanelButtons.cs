using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>An option panel's buttons come up with the panel and go with it, so panels sharing a spot never show two sets.</summary>
public sealed class PanelButtons : Behaviour
{
    public override void OnEnable() => Show(true);

    public override void OnDisable() => Show(false);

    private void Show(bool shown)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<Button>() != null)
            {
                child.SceneObject.SetActive(shown);
            }
        }
    }
}
