/*
 * Assembles the race scene in stages: Build is an iterator that pauses at each yield with the
 * share done so far, from 0.3 up to 1, and goes on only when its caller asks for the next value.
 * The player's car, opponent templates, screens and cameras must exist before Spawner, which links
 * them into one SpawnCars component. The finish is built after that, since it takes the component
 * and swaps between the driving and result views.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Game.Settings;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Scene 2, the race track: the circuit and its surroundings, the player's first car on the grid, the
/// opponents' templates, the start with its camera shots and count, the checkpoints, the finish and the
/// result screen with the way back to the town.
/// </summary>
public static class RaceTrackScene
{
    public const int BuildIndex = 2;
    public const string Name = "RaceTrack";

    /// <summary>
    /// Each read makes a new definition that only refers to Build; no object is created until the
    /// iterator is stepped.
    /// </summary>
    public static SceneDefinition Definition => new(BuildIndex, Name, Build);

    public static IEnumerable<float> Build(Scene scene)
    {
        GameLayers.Define();
        Daylight.Build();
        // A static setting, so this replaces whatever mode was set before, ahead of the car camera
        // being made.
        VehicleSettings.CameraMode = VehicleCameraMode.ThirdPerson;
        var world = SceneKit.Group("RaceTrack");
        world.AddComponent<RacingScript>();
        RaceTrackSurface.Build(world.Transform);
        yield return 0.3f;
        RaceTrackSurrounds.Build(world.Transform);
        RaceTrackDressing.Build(world.Transform);
        yield return 0.6f;
        var player = RacePlayerCar.Build();
        var templates = RaceOpponents.Build();
        var hud = RaceHud.Build();
        ArrivalCurtain.Build();
        var shots = RaceShots.Build();
        var carCamera = CarCamera(player.Car);
        var spawn = Spawner(templates, player, shots, carCamera, hud);
        yield return 0.8f;
        var finish = RaceCheckpoints.Build(spawn, hud);
        (finish.EarnText, finish.Camera, finish.Canvas, finish.DefaultCamera, finish.DefaultCanvas, finish.mon) =
            (hud.Earn, shots.ResultCamera, hud.Result.SceneObject, carCamera, hud.Driving.SceneObject, hud.Wallet);
        var loader = Loader();
        hud.BackToTown.OnClick.AddListener(() => loader.LoadScene(TownScene.BuildIndex));
        hud.Leave.OnClick.AddListener(() => loader.LoadScene(TownScene.BuildIndex));
        yield return 1f;
    }

    /// <summary>A flat square of ground with its collider.</summary>
    internal static SceneObject StubGround(string name, Color tint)
    {
        var m = new StaticModel(name);
        Primitives.Plate(m.Paint(Palette.Scenery, tint), new Vector2(400f, 400f), Vector3.Zero);
        // Centred half a metre down and 1 m thick, the box has its top face at y = 0, level with
        // the plate.
        m.Collider(new Vector3(0, -0.5f, 0), new Vector3(400f, 1f, 400f), GameTags.Grass, GameLayers.Ground);
        return m.Build();
    }

    private static SceneObject CarCamera(VehicleController car)
    {
        var o = SceneKit.Group("CarCamera", null, car.Transform.Position + new Vector3(0, 2f, -6f)).Tagged(GameTags.MainCamera);
        PlayerRig.Lens(o.AddComponent<Camera>());
        o.AddComponent<AudioListener>();
        o.AddComponent(new VehicleCamera { PlayerCar = car, ObstacleMask = Layers.Mask("Default", "Building", "Ground") });
        // Left inactive because the start camera is active from the outset and also carries the
        // main camera tag and an AudioListener; SpawnCars and the finish both get a reference to
        // this one.
        o.SetActive(false);
        return o;
    }

    private static SpawnCars Spawner(Dictionary<string, SceneObject> templates, RacePlayerCar.Parts player, RaceShots.Parts shots, SceneObject carCamera, RaceHud hud)
    {
        // The keys below must match the names in RaceOpponents.Cars; a template renamed only there
        // throws KeyNotFoundException during the build.
        var spawn = new SceneObject("SpawnCars").AddComponent<SpawnCars>();
        (spawn.Bmwe30, spawn.Mitsubishi, spawn.SkodaFerat, spawn.BmwM6) = (templates["Bmwe30"], templates["Mitsubishi"], templates["SkodaFerat"], templates["BmwM6"]);
        var slots = new Transform[5];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slot 0 is the pole, where RacePlayerCar has already put the player. Slot 1 lies 9 +
            // 9 = 18 m behind the line and 2.8 m right of centre; a heading along +x, (1, 0),
            // becomes a yaw of 90 degrees.
            var (p, d) = RaceTrackPlan.Slot(i);
            slots[i] = SceneKit.Group("position" + (i + 1), null, new Vector3(p.X, RaceTrackPlan.RoadY + 0.05f, p.Y), MathF.Atan2(d.X, d.Y) * 180f / MathF.PI).Transform;
        }
        (spawn.position1, spawn.position2, spawn.position3, spawn.position4, spawn.position5) = (slots[0], slots[1], slots[2], slots[3], slots[4]);
        spawn.PlayerCar = player.Car.Transform;
        spawn.CmaeraAnim = shots.StartCamera.Transform;
        (spawn.CameraPos1, spawn.CameraPos2, spawn.CameraPos3) = (shots.Shot1, shots.Shot2, shots.Shot3);
        spawn.TimeText = hud.Count;
        spawn.Source = spawn.SceneObject.AddComponent<AudioSource>();
        spawn.Source.PlayOnAwake = false;
        // One clip holds all three beeps, spaced by SpawnCars.CountStep, so a single play covers
        // the whole count and a play per count would overlap.
        spawn.Clip = RaceSounds.Start();
        spawn.DrivingCamera = carCamera;
        spawn.DrivingCanvas = hud.Driving.SceneObject;
        spawn.WheelCube.AddRange(player.Blocks);
        spawn.BmwM6Wayp = Marker("BmwM6Wayp", Palette.Tints.Blue);
        spawn.BmwE30Wayp = Marker("BmwE30Wayp", Palette.Tints.White);
        spawn.SkodaWayp = Marker("SkodaWayp", Palette.Tints.Green);
        spawn.MitsubishiWayp = Marker("MitsubishiWayp", Palette.Tints.Red);
        return spawn;
    }

    // A small diamond floating over an opponent, in its colour, so it can be told apart at a distance.
    private static SceneObject Marker(string name, Color tint)
    {
        var o = SceneKit.Group(name);
        var diamond = SceneKit.Group("Diamond", o.Transform, new Vector3(0, 2.3f, 0));
        var b = new MeshBuilder { Tint = tint };
        Primitives.Frustum(b, 0.22f, 0f, 0.3f, 4, 1, new Vector3(0, -0.15f, 0));
        // The half turn about x draws the same four-sided taper again, pointing the opposite way.
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI);
        Primitives.Frustum(b, 0.22f, 0f, 0.3f, 4, 1, new Vector3(0, -0.15f, 0));
        SceneKit.SetModel(diamond, b.ToMesh(name), Palette.Satin);
        return o;
    }

    private static SceneLoader Loader()
    {
        var screen = LoadingScreen.Build("RaceLoading", curtainShown: true);
        screen.Root.SetActive(false);
        var loader = new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        loader.LoaderUI = screen.Root;
        loader.LoadBar = screen.Bar;
        return loader;
    }
}
