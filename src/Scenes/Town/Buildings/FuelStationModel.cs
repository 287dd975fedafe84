/*
 * Assembles the station as one static model in the lot's own frame, with the origin at the lot's
 * centre on the ground and the road towards -Z. Build adds the floor, canopy, pumps, kiosk and
 * pylon to that model, and m.Build turns it into a scene object at the lot's centre and yaw. The
 * state to watch is m.Placement: it is moved to the kiosk and then the pylon so their parts can
 * use local coordinates, and it must be identity again before anything given in station
 * coordinates is added.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The fuel station: a red canopy on pillars over two pump islands, a kiosk behind, a tall price sign by the road.</summary>
public static class FuelStationModel
{
    /// <summary>Pump positions in the station's frame (x, z).</summary>
    public static readonly Vector2[] Pumps = [new(-3.5f, -5f), new(3.5f, -5f)];

    public static SceneObject Build(LotSpec lot, Transform parent)
    {
        float w = lot.Size.X;
        float d = lot.Size.Y;
        var m = new StaticModel(lot.Name);
        BuildingKit.Floor(m, Palette.Tints.Concrete, new Vector2(w, d), 0.1f);
        // Canopy.
        const float canopyY = 5.2f;
        // The slab is centred on canopyY, so its underside is at 5.2 - 0.25 = 4.95.
        var canopyCentre = new Vector3(0, canopyY, -5f);
        m.Box(Palette.Tints.White, new Vector3(18f, 0.5f, 11f), canopyCentre, solid: true);
        m.Box(Palette.Tints.Red, new Vector3(18.2f, 0.9f, 11.2f), canopyCentre + new Vector3(0, 0.55f, 0));
        // The strips are 0.04 thick and centred at 4.93, so they hang from 4.91 to 4.95, just
        // touching the underside.
        m.Box(Palette.Lamp, Color.White, new Vector3(14f, 0.04f, 0.4f), canopyCentre + new Vector3(0, -0.27f, -2f));
        m.Box(Palette.Lamp, Color.White, new Vector3(14f, 0.04f, 0.4f), canopyCentre + new Vector3(0, -0.27f, 2f));
        BuildingKit.Sign(m, "FUEL", canopyCentre + new Vector3(0, 0.55f, -5.65f), new Vector2(5f, 0.8f), Palette.Tints.Red, Palette.Tints.White, 0.06f);
        foreach (var p in new[] { new Vector2(-7, -8.5f), new Vector2(7, -8.5f), new Vector2(-7, -1.5f), new Vector2(7, -1.5f) })
        {
            // A pillar runs from the ground to the slab's centre height and so ends 0.25 inside
            // it, which leaves no gap at the top.
            m.Box(Palette.Tints.White, new Vector3(0.45f, canopyY, 0.45f), new Vector3(p.X, canopyY * 0.5f, p.Y), solid: true);
        }
        // Pump islands with two pumps.
        foreach (var p in Pumps)
        {
            // The island fills 0.1 to 0.3, from the floor's top up, and the pump body at 1.15 ±
            // 0.85 starts exactly there.
            m.Box(Palette.Tints.ConcreteDark, new Vector3(1.4f, 0.2f, 5f), new Vector3(p.X, 0.2f, p.Y), solid: true);
            m.Box(Palette.Tints.Red, new Vector3(0.9f, 1.7f, 0.6f), new Vector3(p.X, 1.15f, p.Y), solid: true);
            // Band and screen are slightly larger than the body, so their faces stand proud and do
            // not flicker against it.
            m.Box(Palette.Tints.White, new Vector3(0.92f, 0.35f, 0.62f), new Vector3(p.X, 1.75f, p.Y));
            m.Box(Palette.Screen, Color.White, new Vector3(0.5f, 0.25f, 0.64f), new Vector3(p.X, 1.45f, p.Y));
            m.Box(Palette.Tints.Black, new Vector3(0.08f, 0.5f, 0.1f), new Vector3(p.X + 0.5f, 1.1f, p.Y - 0.2f));
            m.Box(Palette.Tints.Black, new Vector3(0.08f, 0.5f, 0.1f), new Vector3(p.X - 0.5f, 1.1f, p.Y + 0.2f));
        }
        // Kiosk at the back.
        var kiosk = new Vector3(0, 0, 8f);
        // Openings are measured from the wall's start at x = -6, so the door at 7 is centred on x
        // = 1. The step below uses that same 1.
        BuildingKit.WallX(m, Palette.Tints.White, kiosk + new Vector3(-6, 0, -3), 12f, 3.6f, 0.25f,
            Opening.Window(3f, 4f, 0.6f, 2.8f), Opening.Door(7f, 1.8f, 2.5f), Opening.Window(10f, 2.5f, 0.6f, 2.8f));
        BuildingKit.WallX(m, Palette.Tints.White, kiosk + new Vector3(-6, 0, 3), 12f, 3.6f, 0.25f);
        BuildingKit.WallZ(m, Palette.Tints.White, kiosk + new Vector3(-6, 0, -3), 6f, 3.6f, 0.25f);
        BuildingKit.WallZ(m, Palette.Tints.White, kiosk + new Vector3(6, 0, -3), 6f, 3.6f, 0.25f);
        m.Placement = Matrix4x4.CreateTranslation(kiosk);
        BuildingKit.FlatRoof(m, Palette.Tints.Red, new Vector2(12f, 6f), 3.6f, 0.4f, 0.3f);
        // The z is the wall's centre line less half its thickness: -3 - 0.125. With a count of 1
        // this draws a single step, half the floor's height.
        BuildingTrim.Steps(m, Palette.Tints.ConcreteDark, new Vector3(1f, 0, -3.125f), 1.8f, 0.1f, -1f, 1);
        BuildingTrim.BladeSign(m, new Vector3(2.6f, 3.1f, -3.125f), -1f, Palette.Tints.Red, Palette.Tints.White, SignSymbols.FuelPump);
        m.Box(Palette.Tints.Wood, new Vector3(2.5f, 1f, 0.7f), new Vector3(-3f, 0.6f, 1f), solid: true);
        m.Placement = Matrix4x4.Identity;
        // Price pylon at the road corner.
        var pylon = new Vector3((w / 2) - 2f, 0, (-d / 2) + 2f);
        m.Box(Palette.Tints.SteelDark, new Vector3(0.5f, 6f, 0.5f), pylon + new Vector3(0, 3f, 0), solid: true);
        m.Box(Palette.Tints.Red, new Vector3(2.6f, 3.2f, 0.4f), pylon + new Vector3(0, 7.2f, 0));
        m.Placement = Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(pylon);
        BuildingKit.Sign(m, "FUEL", new Vector3(0, 8.2f, 0.2f), new Vector2(2.4f, 0.9f), Palette.Tints.Red, Palette.Tints.White, 0.02f);
        BuildingKit.Sign(m, "1.25", new Vector3(0, 6.8f, 0.22f), new Vector2(2.2f, 0.8f), Palette.Tints.Black, Palette.Tints.Yellow, 0.04f);
        m.Placement = Matrix4x4.CreateTranslation(pylon);
        BuildingKit.Sign(m, "FUEL", new Vector3(0, 8.2f, -0.2f), new Vector2(2.4f, 0.9f), Palette.Tints.Red, Palette.Tints.White, 0.02f);
        BuildingKit.Sign(m, "1.25", new Vector3(0, 6.8f, -0.22f), new Vector2(2.2f, 0.8f), Palette.Tints.Black, Palette.Tints.Yellow, 0.04f);
        m.Placement = Matrix4x4.Identity;
        return m.Build(parent, new Vector3(lot.Center.X, 0, lot.Center.Y), lot.Yaw);
    }
}
