using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>A licence plate on a car: a white plate whose raised characters follow the number and region texts it watches.</summary>
public sealed class CarPlate : Behaviour
{
    public Text? Number;

    public Text? Region;

    public MeshFilter? Characters;

    private string? _shown;

    public override void Update()
    {
        string text = (Number?.Value ?? "") + " " + (Region?.Value ?? "");
        if (text == _shown || Characters == null)
        {
            return;
        }
        _shown = text;
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        BlockText.Add(b, text.Trim(), new Vector3(0, 0, -0.012f), 0.07f, 0.008f);
        Characters.SharedMesh = b.ToMesh("PlateText");
    }

    /// <summary>A plate facing -Z of <paramref name="parent"/> at <paramref name="local"/>, hidden until plates are bought.</summary>
    public static SceneObject Build(Transform parent, Vector3 local, float yaw, Text number, Text region)
    {
        var plate = SceneKit.Group("LicencePlate", parent, local, yaw);
        var b = new MeshBuilder { Tint = Palette.Tints.White };
        Primitives.RoundedBox(b, new Vector3(0.52f, 0.12f, 0.01f), 0.008f, Vector3.Zero);
        b.Tint = Palette.Tints.Black;
        Primitives.Box(b, new Vector3(0.53f, 0.13f, 0.006f), new Vector3(0, 0, 0.004f));
        SceneKit.Solid("PlateBoard", b.ToMesh("PlateBoard"), Palette.Satin, plate.Transform);
        var chars = SceneKit.Solid("PlateChars", new MeshBuilder().ToMesh("PlateText"), Palette.Satin, plate.Transform);
        var watch = plate.AddComponent<CarPlate>();
        watch.Number = number;
        watch.Region = region;
        watch.Characters = chars.GetComponent<MeshFilter>();
        plate.SetActive(false);
        return plate;
    }
}
