/*
 * Draws the same boxes through two renderers and prints the frame rate of each and their ratio.
 * Run alternates RunDirect, which calls Raylib itself, with RunEngine, which builds a scene in the
 * game runtime; each opens its own window and closes it before the next begins. StaticBox,
 * MovingBox, MaterialColor and the two camera fields feed both sides, so a change there keeps the
 * pictures alike, while a change in BuildScene or the direct drawing loop alone makes the ratio
 * compare different work.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;
using EColor = Wrenchtown.Engine.Color;
using EMaterial = Wrenchtown.Engine.Material;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Bench;

/// <summary>
/// 2,000 static boxes in 40 materials and 100 moving ones at 1280×720: frames per second through the
/// engine (scene, batching, lit shader, sky, shadows at the default quality) beside Raylib drawing the
/// same boxes itself, one DrawMesh each with a plain lit shader. Needs a display (xvfb-run).
/// </summary>
internal static class RenderBoxesBench
{
    private const int StaticBoxes = 2000;
    private const int MaterialCount = 40;
    private const int MovingBoxes = 100;
    private const int Warmup = 60;
    private const int Measured = 300;
    private const int Rounds = 3;

    public static void Run()
    {
        // DISPLAY is checked only on Linux; other systems go on to open a window.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("render.boxes: skipped (no display; run under xvfb-run)");
            return;
        }
        // The machine may be shared: alternate the runs and keep the best of each.
        double direct = 0;
        double engine = 0;
        double engineNoShadows = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // Higher is better for frame rates, so the best round is the maximum.
            direct = Math.Max(direct, RunDirect());
            engine = Math.Max(engine, RunEngine(QualitySettings.DefaultLevel));
            // Level 1 is reported as "noshadows", a label that holds only while that level draws
            // none.
            engineNoShadows = Math.Max(engineNoShadows, RunEngine(1));
        }
        Console.WriteLine(F("render.boxes.engine: {0:0.0} fps", engine));
        Console.WriteLine(F("render.boxes.engine.noshadows: {0:0.0} fps", engineNoShadows));
        Console.WriteLine(F("render.boxes.direct: {0:0.0} fps", direct));
        // Above 1, the engine is the faster one.
        Console.WriteLine(F("render.boxes.ratio: {0:0.00}", engine / direct));
    }

    private static string F(string format, double v) => string.Format(CultureInfo.InvariantCulture, format, v);

    /// <summary>
    /// Lays the boxes out in 50 columns and 40 rows, 2.5 apart. For i = 123: column 23, row 2,
    /// height 0.5 + 12 × 0.25 = 3.5, so the centre is (-5, 1.75, 5) and the material 3. A centre at
    /// half the height puts the base on Y = 0.
    /// </summary>
    private static (Vector3 Position, Vector3 Size, int Material) StaticBox(int i)
    {
        int x = i % 50;
        int z = i / 50;
        float h = 0.5f + (((i * 7919) % 13) * 0.25f);
        return (new Vector3((x - 25) * 2.5f, h * 0.5f, z * 2.5f), new Vector3(1.2f, h, 1.2f), i % MaterialCount);
    }

    /// <summary>
    /// Circles X = 0, Z = 45 at a radius of 10 to 19, bobbing between heights 2 and 4. The position
    /// depends only on i and t, so the path does not drift with the frame rate.
    /// </summary>
    private static Vector3 MovingBox(int i, double t)
    {
        float a = (float)((i * 0.37) + (t * 0.8));
        float r = 10f + (i % 10);
        return new Vector3(MathF.Cos(a) * r, 3f + MathF.Sin(a * 2f), 45f + (MathF.Sin(a) * r));
    }

    /// <summary>
    /// Each channel stays between 0.3 and 0.9: m = 1 gives 0.54, 0.7 and 0.6. RunDirect relies on
    /// that range when it casts the channels to bytes.
    /// </summary>
    private static EColor MaterialColor(int m) =>
        new(0.3f + (0.6f * ((m * 37) % 11) / 10f), 0.3f + (0.6f * ((m * 53) % 7) / 6f), 0.3f + (0.6f * ((m * 17) % 5) / 4f));

    private static readonly Vector3 _cameraPosition = new(0f, 22f, -25f);
    private static readonly Vector3 _cameraTarget = new(0f, 0f, 45f);

    private static double RunEngine(int quality)
    {
        using var rt = new GameRuntime(new RuntimeOptions { Headless = false, ScreenWidth = 1280, ScreenHeight = 720 });
        using var window = new DesktopWindow(new DesktopOptions { Width = 1280, Height = 720, Unthrottled = true, Title = "render.boxes engine" });
        rt.LoadFixtureNow(_ => BuildScene());
        QualitySettings.SetQualityLevel(quality);
        return Measure(() => window.Step(rt));
    }

    private static void BuildScene()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = _cameraPosition;
        cam.Transform.LookAt(_cameraTarget);
        cam.AddComponent<Camera>().FarClip = 1000f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Shadows = LightShadows.Hard;
        var mats = new EMaterial[MaterialCount];
        for (int m = 0; m < MaterialCount; m++)
        {
            mats[m] = new EMaterial("m" + m) { Color = MaterialColor(m) };
        }
        var cube = MeshPrimitives.Box(1f, 1f, 1f);
        for (int i = 0; i < StaticBoxes; i++)
        {
            var (p, s, m) = StaticBox(i);
            var o = new SceneObject("static " + i);
            o.Transform.Position = p;
            o.Transform.LocalScale = s;
            o.AddComponent<MeshFilter>().SharedMesh = cube;
            var r = o.AddComponent<MeshRenderer>();
            r.SharedMaterial = mats[m];
            r.IsStatic = true;
        }
        for (int i = 0; i < MovingBoxes; i++)
        {
            var o = new SceneObject("moving " + i);
            o.AddComponent<MeshFilter>().SharedMesh = cube;
            o.AddComponent<MeshRenderer>().SharedMaterial = mats[i % MaterialCount];
            o.AddComponent<Mover>().Index = i;
        }
    }

    /// <summary>
    /// Returns frames per second over the timed frames, after the warm-up. Inside this class the
    /// name means this method, not the Measure type that gives milliseconds.
    /// </summary>
    private static double Measure(Func<bool> frame)
    {
        for (int i = 0; i < Warmup; i++)
        {
            frame();
        }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Measured; i++)
        {
            frame();
        }
        return Measured / sw.Elapsed.TotalSeconds;
    }

    private static unsafe double RunDirect()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "render.boxes direct");
        // Zero means no frame cap, to match the engine's Unthrottled window; a cap would hide the
        // difference.
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(DirectVertex, DirectFragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        var mesh = Raylib.GenMeshCube(1f, 1f, 1f);
        var materials = new Raylib_cs.Material[MaterialCount];
        for (int m = 0; m < MaterialCount; m++)
        {
            materials[m] = Raylib.LoadMaterialDefault();
            materials[m].Shader = shader;
            var c = MaterialColor(m);
            materials[m].Maps[(int)MaterialMapIndex.Albedo].Color = new RlColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
        }
        // Raylib's own space: the same view as the engine's camera, Z mirrored.
        var camera = new Camera3D(Flip(_cameraPosition), Flip(_cameraTarget), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var boxes = Enumerable.Range(0, StaticBoxes).Select(StaticBox).ToArray();
        // Started before the warm-up, so the moving boxes are already under way in the first timed
        // frame.
        var clock = Stopwatch.StartNew();
        double fps = Measure(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RlColor(120, 160, 210, 255));
            Raylib.BeginMode3D(camera);
            foreach (var (p, s, m) in boxes)
            {
                // System.Numerics puts the translation in the last row and Raylib expects it in
                // the last column, hence the transpose. Scaling comes first so that it does not
                // stretch the position.
                var model = Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(Flip(p));
                Raylib.DrawMesh(mesh, materials[m], Matrix4x4.Transpose(model));
            }
            double t = clock.Elapsed.TotalSeconds;
            for (int i = 0; i < MovingBoxes; i++)
            {
                Raylib.DrawMesh(mesh, materials[i % MaterialCount], Matrix4x4.Transpose(Matrix4x4.CreateTranslation(Flip(MovingBox(i, t)))));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            return true;
        });
        // Unloading needs the graphics context, which goes with the window, so the window closes
        // last.
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(shader);
        Raylib.CloseWindow();
        return fps;
    }

    /// <summary>
    /// Mirrors a position between the engine's space and Raylib's. Flipping positions is enough
    /// because the boxes are symmetric and never turned.
    /// </summary>
    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// Raylib finds vertexPosition, vertexNormal and mvp by these names itself; RunDirect looks up
    /// matNormal, so a rename must be made there too.
    /// </summary>
    private const string DirectVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;
        void main()
        {
            normal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A face turned away from the sun keeps 0.35 of its colour; colDiffuse receives the material's
    /// Albedo colour.
    /// </summary>
    private const string DirectFragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float sun = max(dot(normalize(normal), normalize(vec3(0.4, 0.8, 0.45))), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.75 * sun), 1.0);
        }
        """;

    private sealed class Mover : Behaviour
    {
        public int Index { get; set; }

        public override void Update() => Transform.Position = MovingBox(Index, Time.TimeAsDouble);
    }
}
