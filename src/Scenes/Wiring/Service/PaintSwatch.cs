using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>The paint page's swatch: the colour the car wears now.</summary>
public sealed class PaintSwatch : Behaviour
{
    public ColorsCar? Colours;
    public IReadOnlyList<Material> Paints = [];
    public Image? Swatch;

    public override void Update()
    {
        if (Colours != null && Swatch != null && Colours.index2 >= 0 && Colours.index2 < Paints.Count)
        {
            Swatch.Color = Paints[Colours.index2].Color;
        }
    }
}
