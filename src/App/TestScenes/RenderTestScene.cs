/*
 * Builds a fixed arrangement for judging the renderer by eye, in one pass through Build. Sky and
 * Sun write to the global RenderSettings, so their effect reaches beyond the objects made here.
 * Flat makes the plain opaque materials, and Solid turns a mesh and a material into a placed
 * object and hands back its renderer for further changes. RenderTexturePreview later finds the
 * second camera by its name, so the two must agree.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.App.TestScenes;

/// <summary>
/// Lit boxes and a sphere under a sun with shadows, a transparent green ghost, an emissive lamp with
/// a point light and a flare, polished beside dull paint, an outlined box, smoke, and a camera looking
/// along +Z (A/D circle it, W/S move it). The tall yellow post stands at +X: it must appear on the
/// right of the picture.
/// </summary>
internal static class RenderTestScene
{
    public static void Build(Scene scene)
    {
        Sky();
        Sun();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 2.2f, -7.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.FarClip = 300f;
        // The orbit target is the point the camera was just aimed at, so the first key press does
        // not jerk the view. The starting distance, about 7.6, lies inside OrbitCamera's limits of
        // 2 and 40.
        camera.AddComponent<OrbitCamera>().Target = new Vector3(0f, 0.8f, 0f);

        var ground = Solid("Ground", MeshPrimitives.Plane(80, 80), Flat("asphalt", 0.36f, 0.38f, 0.35f, gloss: 0.15f), Vector3.Zero, isStatic: true);
        ground.CastShadows = false;

        var wall = Flat("garage wall", 0.78f, 0.72f, 0.62f, gloss: 0.1f);
        // Boxes are placed by their centres: a height of 4 at y = 2 stands on the ground, and this
        // wall's near face is at z = 6 - 0.15 = 5.85.
        Solid("Back wall", MeshPrimitives.Box(14f, 4f, 0.3f), wall, new Vector3(0f, 2f, 6f), isStatic: true);
        Solid("Side wall", MeshPrimitives.Box(0.3f, 4f, 10f), wall, new Vector3(-7f, 2f, 1f), isStatic: true);

        // Polished beside dull paint: the same red, different gloss.
        var polished = Flat("polished red paint", 0.7f, 0.05f, 0.05f, gloss: 0.92f, metallic: 0.1f);
        var dull = Flat("dull red paint", 0.7f, 0.05f, 0.05f, gloss: 0.08f);
        // Both spheres, like both panels, share size, height and depth, so only x and the material
        // tell them apart.
        Solid("Polished sphere", MeshPrimitives.Sphere(0.75f, 32), polished, new Vector3(-1.0f, 0.75f, 1.5f));
        Solid("Dull sphere", MeshPrimitives.Sphere(0.75f, 32), dull, new Vector3(0.8f, 0.75f, 1.5f));
        Solid("Polished panel", MeshPrimitives.Box(1.2f, 0.8f, 0.1f), polished, new Vector3(-1.0f, 0.4f, -0.2f));
        Solid("Dull panel", MeshPrimitives.Box(1.2f, 0.8f, 0.1f), dull, new Vector3(0.8f, 0.4f, -0.2f));

        var blue = Flat("blue", 0.15f, 0.3f, 0.8f, gloss: 0.5f);
        var crate = Solid("Crate", MeshPrimitives.Box(1f, 1f, 1f), blue, new Vector3(-3.5f, 0.5f, 2.5f));
        // The crate is left non-static because Spinner turns it each frame; 30 degrees a second
        // makes a full turn in 12 s.
        crate.SceneObject.AddComponent<Spinner>().DegreesPerSecond = 30f;
        crate.SceneObject.AddComponent<Outline>().OutlineColor = new Color(1f, 0.85f, 0.1f);

        // The +X marker.
        Solid("Yellow post", MeshPrimitives.Box(0.4f, 3f, 0.4f), Flat("yellow", 0.95f, 0.8f, 0.1f, gloss: 0.4f), new Vector3(4.5f, 1.5f, 2.5f), isStatic: true);
        var steel = Flat("steel", 0.6f, 0.62f, 0.65f, gloss: 0.8f, metallic: 0.9f);
        Solid("Steel drum", MeshPrimitives.Cylinder(0.4f, 1.1f, 24), steel, new Vector3(3f, 0.55f, 0.5f));

        // The ghost of a part where it would fit.
        var ghost = new Material("ghost") { Color = new Color(0.1f, 1f, 0.2f, 0.35f), Transparent = true };
        // Made without Flat, which takes no alpha; metallic is left at the material's default.
        ghost.SetFloat(Material.GlossinessProperty, 0.2f);
        Solid("Ghost", MeshPrimitives.Box(1.2f, 0.6f, 0.9f), ghost, new Vector3(2.4f, 1.6f, 1.2f));

        Lamp(new Vector3(-4.5f, 2.6f, 4.5f));
        // A headlight from the right aimed at the back wall, a little to the left: its pool must land left of x = 4.
        var head = new SceneObject("Headlight");
        head.Transform.Position = new Vector3(5.5f, 0.8f, -1f);
        // The beam runs along (-3, 0.4, 7) and meets the back wall's near face at about x = 2.6, y
        // = 1.2. That is some 7.5 from the lamp, inside its range of 12.
        head.Transform.LookAt(new Vector3(2.5f, 1.2f, 6f));
        var spot = head.AddComponent<Light>();
        spot.Type = LightType.Spot;
        spot.Color = new Color(0.7f, 0.85f, 1f);
        spot.Intensity = 1.4f;
        spot.Range = 12f;
        spot.SpotAngle = 30f;
        var lettered = new Material("lettered crate") { MainTexture = LetterF() };
        Solid("Lettered crate", MeshPrimitives.Box(1f, 1f, 1f), lettered, new Vector3(-2.3f, 0.5f, -1.8f));

        var sparks = new SceneObject("Sparks");
        // Just above the drum, whose top is at 0.55 + 1.1 / 2 = 1.1. The aim point leans the jet
        // towards -X.
        sparks.Transform.Position = new Vector3(3f, 1.12f, 0.5f);
        sparks.Transform.LookAt(new Vector3(2f, 3f, 0.5f));
        var spark = sparks.AddComponent<ParticleEffect>();
        spark.Kind = EffectKind.Sparks;
        spark.EmissionRate = 40f;
        spark.Color = new Color(1f, 0.7f, 0.25f, 1f);
        spark.Size = 0.07f;
        spark.Speed = 3f;
        spark.Spread = 35f;
        spark.Lifetime = 0.6f;

        // A second camera drawing into a texture (shown in a corner by the check's overlay).
        var preview = new SceneObject("Preview Camera");
        preview.Transform.Position = new Vector3(0f, 9f, -3f);
        preview.Transform.LookAt(new Vector3(0f, 0f, 1.5f));
        var pc = preview.AddComponent<Camera>();
        // The overlay draws this texture unscaled, so 320 by 180 is also its size in screen
        // pixels.
        pc.TargetTexture = new RenderTexture(320, 180);
        pc.Depth = -1f;

        var smoke = new SceneObject("Smoke");
        smoke.Transform.Position = new Vector3(3f, 1.15f, 0.5f);
        smoke.Transform.LookAt(new Vector3(3f, 3f, 0.5f));
        var fx = smoke.AddComponent<ParticleEffect>();
        fx.Kind = EffectKind.Smoke;
        fx.EmissionRate = 12f;
        fx.Size = 0.35f;
        fx.Speed = 0.6f;
        fx.Lifetime = 2.5f;

        AddUiText(scene);
    }

    /// <summary>The spot for the UI check: Russian, English and Arabic text on a canvas.</summary>
    private static void AddUiText(Scene scene)
    {
        _ = scene;
        var canvas = UiBuilder.CreateCanvas("CheckCanvas");
        var panel = UiBuilder.CreatePanel(canvas.Transform, "Languages", new Vector2(-440, 250), new Vector2(360, 190));
        string[] lines = ["Капот — Открыть", "Hood — Open", "غطاء المحرك — يفتح", "Zażółć gęślą jaźń", "Kaputu İğneli şöğüt"];
        for (int i = 0; i < lines.Length; i++)
        {
            // For the five lines y runs 72, 36, 0, -36, -72, which centres them on the panel; rows
            // 34 high at a step of 36 leave gaps of 2.
            UiBuilder.CreateLabel(panel.Transform, "Line" + i, lines[i], new Vector2(0, 72 - (i * 36)), new Vector2(340, 34), 24f);
        }
    }

    private static void Sky()
    {
        var sky = new Material("sky gradient") { Shader = "Skybox" };
        sky.SetColor("_SkyColor", new Color(0.25f, 0.45f, 0.85f));
        sky.SetColor("_HorizonColor", new Color(0.78f, 0.85f, 0.93f));
        sky.SetColor("_GroundColor", new Color(0.35f, 0.33f, 0.3f));
        RenderSettings.Skybox = sky;
        RenderSettings.AmbientLight = new Color(0.38f, 0.42f, 0.5f);
        RenderSettings.Fog = true;
        // The same colour as the sky's horizon, so distant ground fades into it without an edge;
        // change both together. Fog ends at 160, well before the main camera's far clip of 300
        // cuts anything off.
        RenderSettings.FogColor = new Color(0.78f, 0.85f, 0.93f);
        RenderSettings.FogStartDistance = 30f;
        RenderSettings.FogEndDistance = 160f;
    }

    private static void Sun()
    {
        var sun = new SceneObject("Sun");
        // Pitched 50 degrees down and turned 35 towards +X, so shadows fall away from the camera
        // and to the right. The post, 3 high, throws one about 3 / tan 50° = 2.5 long.
        sun.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.1f;
        light.Shadows = LightShadows.Soft;
        light.ShadowStrength = 0.8f;
        RenderSettings.Sun = light;
    }

    private static void Lamp(Vector3 at)
    {
        var glow = new Material("lamp glass") { Color = new Color(1f, 0.9f, 0.6f) };
        glow.EnableKeyword(Material.EmissionKeyword);
        glow.SetColor(Material.EmissionColorProperty, new Color(1.4f, 1.1f, 0.6f));
        var bulb = Solid("Lamp", MeshPrimitives.Sphere(0.25f, 16), glow, at);
        bulb.CastShadows = false;
        // The pole is as long as the lamp is high but sits 0.25 lower, so its top meets the bottom
        // of the bulb: for at.Y = 2.6 it ends at 2.35 and its foot is sunk 0.25 into the ground.
        Solid("Lamp pole", MeshPrimitives.Cylinder(0.05f, at.Y, 8), Flat("pole", 0.2f, 0.2f, 0.22f, gloss: 0.6f, metallic: 0.8f), new Vector3(at.X, at.Y * 0.5f - 0.25f, at.Z), isStatic: true);
        var light = bulb.SceneObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.8f, 0.5f);
        light.Intensity = 1.2f;
        light.Range = 6f;
        var flare = bulb.SceneObject.AddComponent<ParticleEffect>();
        flare.Kind = EffectKind.LensFlare;
        flare.Color = new Color(1f, 0.85f, 0.55f, 0.8f);
        flare.Size = 0.5f;
    }

    /// <summary>A red "F" on white: mirrored or upside down, it shows at once.</summary>
    private static Texture2D LetterF()
    {
        var t = new Texture2D(16, 16) { Name = "letter F", FilterMode = FilterMode.Point };
        t.Fill(Color.White);
        // The stem. Rows count upwards from the bottom of the picture, which is why the top bar
        // below uses the highest rows, 12 and 13.
        for (int y = 2; y <= 13; y++)
        {
            for (int x = 3; x <= 5; x++)
            {
                t.SetPixel(x, y, Color.Red);
            }
        }
        // One loop draws both bars: the top one runs to x = 12, the middle one stops at x = 9, so
        // no flip leaves the letter unchanged.
        for (int x = 3; x <= 12; x++)
        {
            t.SetPixel(x, 12, Color.Red);
            t.SetPixel(x, 13, Color.Red);
            if (x <= 9)
            {
                t.SetPixel(x, 7, Color.Red);
                t.SetPixel(x, 8, Color.Red);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Each call makes a new material, so objects meant to share one must be given the same
    /// returned instance, as the walls are.
    /// </summary>
    private static Material Flat(string name, float r, float g, float b, float gloss, float metallic = 0f)
    {
        var m = new Material(name) { Color = new Color(r, g, b) };
        m.SetFloat(Material.GlossinessProperty, gloss);
        m.SetFloat(Material.MetallicProperty, metallic);
        return m;
    }

    /// <summary>
    /// The position is the mesh's centre, not its foot. Callers reach the object through the
    /// returned renderer to add components, and should leave isStatic false for anything that
    /// moves.
    /// </summary>
    private static MeshRenderer Solid(string name, Mesh mesh, Material material, Vector3 position, bool isStatic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.IsStatic = isStatic;
        return r;
    }
}
