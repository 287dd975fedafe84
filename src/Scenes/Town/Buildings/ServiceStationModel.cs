/*
 * Builds the service station from a lot's size as one static model, with the bay doors on the -Z
 * street side. The shell comes from BuildingKit, fittings are added as boxes and cylinders in the
 * lot's centred frame, and the closing Build call places it all at the lot's centre and heading.
 * Only parts marked solid or given a Collider ask for collision here.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The service station: a white three-bay workshop with blue bands, a rooftop sign, a tyre stack and a lift inside.</summary>
public static class ServiceStationModel
{
    public static SceneObject Build(LotSpec lot, Transform parent)
    {
        float w = lot.Size.X;
        float d = lot.Size.Y;
        const float height = 5.4f;
        var m = new StaticModel(lot.Name);
        var wall = Palette.Tints.White;
        BuildingKit.Floor(m, Palette.Tints.Concrete, new Vector2(w, d), 0.12f);
        float bay = w / 3f;
        // Openings are measured along the wall from its starting corner, not from the lot's
        // centre. With w = 22 a bay is 7.33 wide, so the doors centre on 3.67, 11 and 18.33, with
        // 1.2 of wall between them.
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, -d / 2), w, height, 0.3f,
            Opening.Door(bay * 0.5f, bay - 1.2f, 4f), Opening.Door(bay * 1.5f, bay - 1.2f, 4f), Opening.Door(bay * 2.5f, bay - 1.2f, 4f));
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, d / 2), w, height, 0.3f, Opening.Window(w / 2, 6f, 2f, 3.5f));
        BuildingKit.WallZ(m, wall, new Vector3(-w / 2, 0, -d / 2), d, height, 0.3f);
        BuildingKit.WallZ(m, wall, new Vector3(w / 2, 0, -d / 2), d, height, 0.3f);
        BuildingKit.FlatRoof(m, Palette.Tints.SteelDark, new Vector2(w, d), height);
        // Blue bands above the doors and along the base.
        m.Box(Palette.Tints.Blue, new Vector3(w + 0.1f, 0.9f, 0.1f), new Vector3(0, 4.6f, -d / 2 - 0.2f));
        m.Box(Palette.Tints.Blue, new Vector3(w + 0.1f, 0.5f, d + 0.1f), new Vector3(0, 0.25f, 0));
        // These are the door centres again, now in the centred frame: bay * 0.5 - w / 2 equals
        // -bay. The housings hang down to 3.35, below the 4 m door tops.
        foreach (var x in new[] { -bay, 0f, bay })
        {
            m.Box(Palette.Tints.Steel, new Vector3(bay - 1.2f, 0.7f, 0.5f), new Vector3(x, 3.7f, -d / 2 + 0.3f));
        }
        // Rooftop sign on legs.
        BuildingKit.Sign(m, "SERVICE", new Vector3(0, height + 1.8f, -d / 2 + 1f), new Vector2(12f, 2f), Palette.Tints.Blue, Palette.Tints.White, 0.2f);
        foreach (float x in new[] { -5f, 5f })
        {
            // The legs rise 1.2 from the roof and the sign's lower edge is at 0.8, so they overlap
            // it by 0.4, set slightly behind its centre.
            m.Box(Palette.Tints.SteelDark, new Vector3(0.15f, 1.2f, 0.15f), new Vector3(x, height + 0.6f, -d / 2 + 1.1f));
        }
        // A spanner over the sign, in blocks.
        var spanner = m.Paint(Palette.Scenery, Palette.Tints.Yellow);
        Primitives.Box(spanner, new Vector3(2.6f, 0.3f, 0.15f), new Vector3(0, height + 3.2f, -d / 2 + 1f));
        Primitives.Box(spanner, new Vector3(0.3f, 0.7f, 0.15f), new Vector3(1.35f, height + 3.2f, -d / 2 + 1f));
        Primitives.Box(spanner, new Vector3(0.3f, 0.7f, 0.15f), new Vector3(-1.35f, height + 3.2f, -d / 2 + 1f));
        // A lift in the middle bay, a compressor and a tyre stack out front.
        m.Box(Palette.Tints.Blue, new Vector3(0.35f, 3.8f, 0.35f), new Vector3(-2.9f, 2.0f, 1f), solid: true);
        m.Box(Palette.Tints.Blue, new Vector3(0.35f, 3.8f, 0.35f), new Vector3(2.9f, 2.0f, 1f), solid: true);
        // The crossbeam sits on the posts' tops at 3.9 and its length is their 5.8 spacing plus
        // one post width.
        m.Box(Palette.Tints.Blue, new Vector3(6.15f, 0.3f, 0.3f), new Vector3(0, 4.05f, 1f));
        // The compressor stands indoors in the rear corner, its base level with the 0.12 floor.
        m.Box(Palette.Tints.Red, new Vector3(0.8f, 1f, 0.6f), new Vector3((w / 2) - 1f, 0.62f, (d / 2) - 1f), solid: true);
        var rubber = m.Paint(Palette.Scenery, Palette.Tints.Black);
        for (int i = 0; i < 6; i++)
        {
            Primitives.Cylinder(rubber, 0.36f, 0.24f, 10, 1, new Vector3((w / 2) + 1.2f, 0.12f + (i * 0.25f), -d / 2 - 1.2f));
        }
        // A single box covers all six tyres, which reach 1.49 high; its sides equal the tyres'
        // 0.72 diameter. Change it along with the stack's count or position.
        m.Collider(new Vector3((w / 2) + 1.2f, 0.75f, -d / 2 - 1.2f), new Vector3(0.72f, 1.5f, 0.72f));
        return m.Build(parent, new Vector3(lot.Center.X, 0, lot.Center.Y), lot.Yaw);
    }
}
