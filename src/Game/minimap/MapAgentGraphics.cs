using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>One icon on the map: an image on its own UI element.</summary>
public sealed class MapAgentGraphics : Behaviour
{
    private RectTransform? _rect;
    private Image? _icon;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>()!;

    public Image Icon => _icon ??= GetComponent<Image>()!;

    public override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _icon = GetComponent<Image>();
    }
}
