/*
 * Sets up a sky made of two generated panoramas, with a camera, a light and a ground plane to view
 * it by. Build takes the finished textures from Day and Night, hands them to one skybox material
 * and makes that the global RenderSettings.Skybox. Both pictures are computed in code, so the
 * check needs no image files.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.App.TestScenes;

/// <summary>
/// The sky check: a day and a night panorama blended by "_SkyBlend" (0.35), a sun disc drawn into the
/// day picture straight ahead (+Z) and a little up, and the camera looking that way.
/// </summary>
internal static class SkyTestScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var sky = new Material("blended sky") { Shader = "Skybox" };
        sky.SetTexture("_Tex", Day());
        sky.SetTexture("_Tex1", Night());
        sky.SetFloat("_SkyBlend", 0.35f);
        RenderSettings.Skybox = sky;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 1.7f, 0f);
        camera.Transform.EulerAngles = new Vector3(-10f, 0f, 0f);
        camera.AddComponent<Camera>();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Plane(200, 200);
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material("grass") { Color = new Color(0.3f, 0.5f, 0.25f) };
    }

    private static Texture2D Day()
    {
        // Equirectangular: u = 0.5 looks along +Z, v = 0.5 is the horizon.
        var t = new Texture2D(256, 128) { Name = "day", WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < t.Height; y++)
        {
            float up = (float)y / (t.Height - 1);
            // The factor is 0 at the horizon and 1 at the top row, so the pale colour deepens to
            // blue going up.
            var c = Color.Lerp(new Color(0.85f, 0.9f, 0.95f), new Color(0.2f, 0.45f, 0.9f), (up - 0.5f) * 2f);
            for (int x = 0; x < t.Width; x++)
            {
                // Distances in units of the disc's radius, 6 pixels, so the test below is for a
                // unit circle. The centre at 0.6 of the height is (0.6 - 0.5) * 180 = 18 degrees
                // up, 8 above the middle of the camera's view.
                float du = (x - (t.Width * 0.5f)) / 6f;
                float dv = (y - (t.Height * 0.6f)) / 6f;
                t.SetPixel(x, y, (du * du) + (dv * dv) < 1f ? new Color(1f, 0.95f, 0.6f) : c);
            }
        }
        t.Apply();
        return t;
    }

    private static Texture2D Night()
    {
        var t = new Texture2D(256, 128) { Name = "night", WrapMode = TextureWrapMode.Clamp };
        t.Fill(new Color(0.02f, 0.03f, 0.1f));
        var rng = new Random(3);
        for (int i = 0; i < 300; i++)
        {
            // Rows 64 to 127 only, so stars stay above the horizon. The fixed seed repeats the
            // pattern each run; two draws may hit the same pixel, so 300 is an upper limit.
            t.SetPixel(rng.Next(t.Width), (t.Height / 2) + rng.Next(t.Height / 2), Color.White);
        }
        t.Apply();
        return t;
    }
}
