using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The stands of the first car's new game: four axle stands that hold the stripped body a little below its
/// ride height, and a low parts trestle under each part that would otherwise lie on the floor, so that the
/// player takes it from a step away instead of from on top of it.
/// </summary>
public static class GarageStands
{
    /// <summary>Height of a parts trestle's top above the garage floor.</summary>
    public const float TrestleHeight = 0.4f;

    private const float Plank = 0.04f;

    // Inboard of the wheels and between the axles, where a jack would go.
    private static readonly Vector2[] _jackingPoints = [new(-0.45f, 0.95f), new(0.45f, 0.95f), new(-0.45f, -0.7f), new(0.45f, -0.7f)];

    /// <summary>
    /// Four axle stands under <paramref name="car"/> standing on <paramref name="floorY"/>, their saddles
    /// under the body's lowest collider where the car was built: on its wheels it rides a few centimetres higher and clears them.
    /// </summary>
    public static SceneObject AxleStands(Transform car, float floorY)
    {
        var m = new StaticModel("AxleStands");
        float underside = car.SceneObject.GetComponents<BoxCollider>().Select(b => b.Center.Y - (b.Size.Y * 0.5f)).DefaultIfEmpty(0.3f).Min();
        float top = car.Position.Y + underside - floorY;
        float yaw = car.EulerAngles.Y;
        var rotation = MathX.Euler(0f, yaw, 0f);
        foreach (var p in _jackingPoints)
        {
            var at = car.Position + Vector3.Transform(new Vector3(p.X, 0f, p.Y), rotation);
            m.Placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at.X, floorY, at.Z);
            AxleStand(m, top);
        }
        return m.Build();
    }

    /// <summary>A trestle under <paramref name="part"/> as it lies now, its top just under the part's lowest point.</summary>
    public static SceneObject Trestle(SceneObject part, float floorY)
    {
        var (min, max) = FootprintOf(part);
        var size = new Vector2(max.X - min.X + 0.12f, max.Y - min.Y + 0.12f);
        var centre = (min + max) * 0.5f;
        var m = new StaticModel(part.Name + "_Trestle");
        var wood = m.Paint(Palette.Scenery, Palette.Tints.Wood);
        Primitives.Box(wood, new Vector3(size.X, Plank, size.Y), new Vector3(0f, TrestleHeight - (Plank * 0.5f), 0f));
        var steel = m.Paint(Palette.Scenery, Palette.Tints.Orange);
        float legH = TrestleHeight - Plank;
        foreach (var sx in new[] { -1f, 1f })
        {
            float x = sx * ((size.X * 0.5f) - 0.06f);
            foreach (var sz in new[] { -1f, 1f })
            {
                Primitives.Box(steel, new Vector3(0.05f, legH, 0.05f), new Vector3(x, legH * 0.5f, sz * ((size.Y * 0.5f) - 0.06f)));
            }
            // A rail along each side keeps the legs from reading as four loose sticks.
            Primitives.Box(steel, new Vector3(0.04f, 0.05f, size.Y - 0.12f), new Vector3(x, 0.12f, 0f));
        }
        m.Collider(new Vector3(0f, TrestleHeight * 0.5f, 0f), new Vector3(size.X, TrestleHeight, size.Y));
        return m.Build(null, new Vector3(centre.X, floorY, centre.Y));
    }

    private static void AxleStand(StaticModel m, float top)
    {
        var red = m.Paint(Palette.Scenery, Palette.Tints.Red);
        // A four-legged pyramid base, a square post and a saddle with two ears.
        Primitives.TaperedBox(red, new Vector3(0.3f, 0.2f, 0.3f), new Vector2(0.11f, 0.11f), new Vector3(0f, 0.1f, 0f));
        var steel = m.Paint(Palette.Scenery, Palette.Tints.Steel);
        float post = top - 0.23f;
        Primitives.Box(steel, new Vector3(0.05f, post, 0.05f), new Vector3(0f, 0.2f + (post * 0.5f), 0f));
        Primitives.Box(red, new Vector3(0.14f, 0.03f, 0.1f), new Vector3(0f, top - 0.015f, 0f));
        Primitives.Box(red, new Vector3(0.02f, 0.04f, 0.1f), new Vector3(-0.06f, top + 0.005f, 0f));
        Primitives.Box(red, new Vector3(0.02f, 0.04f, 0.1f), new Vector3(0.06f, top + 0.005f, 0f));
        m.Collider(new Vector3(0f, top * 0.5f, 0f), new Vector3(0.14f, top, 0.14f));
    }

    /// <summary>World (x, z) bounds of the part's box collider as it stands.</summary>
    private static (Vector2 Min, Vector2 Max) FootprintOf(SceneObject part)
    {
        var box = part.GetComponent<BoxCollider>();
        var p = part.Transform.Position;
        if (box == null)
        {
            return (new Vector2(p.X - 0.3f, p.Z - 0.3f), new Vector2(p.X + 0.3f, p.Z + 0.3f));
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = box.Center + (box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1));
            var w = part.Transform.TransformPoint(corner);
            min = Vector2.Min(min, new Vector2(w.X, w.Z));
            max = Vector2.Max(max, new Vector2(w.X, w.Z));
        }
        return (min, max);
    }
}
