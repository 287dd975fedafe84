using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The line-up's player: the town's rig and canvases with the line-up's interaction component, the fuel
/// gauge on the driving canvas, the trip back to the pad, the pause panel, and every label in the stored language.
/// </summary>
public static class LineUpPlayer
{
    public const string ObjectName = "PlayerInteraction";

    /// <summary>Where the player stands at the start: in front of the row, facing it.</summary>
    public static readonly SpawnSpec Start = new("LineUpStart", new Vector3(0f, 0.06f, 13f), 180f);

    /// <summary>Where "Tow home" puts the car being driven: in front of the pad, facing the yard.</summary>
    public static readonly Vector3 Home = new(0f, 0.4f, 16f);

    public static Raycast_Mainer Wire(Scene scene, IReadOnlyList<CarModel> cars)
    {
        var rig = PlayerRig.Build(null, Start);
        var audio = new SceneObject(Game.Assembly.AutoCar.AudioSourceName).AddComponent<AudioSource>();
        var hud = PlayerHud.Build();
        var vehicles = cars.Select(c => c.Root.GetComponent<VehicleController>()!).ToList();
        var main = Wire(rig, hud, audio, vehicles, cars[LineUpCars.QuadBike]);
        foreach (var car in cars)
        {
            CarEffectsWiring.Wire(car);
        }
        rig.Body.AddComponent<CursorCapture>();
        var home = new SceneObject("LineUpHome").Transform;
        home.Position = Home;
        var tow = new SceneObject("TpHome").AddComponent<TpHome>();
        tow.anim = ScreenFade.ByBool("HomeFade");
        tow.spawnPoint = home;
        hud["HomeButton"].OnClick.AddListener(tow.teleport);
        PauseWiring.Wire(TutorialWiring.Wire(rig));
        var dev = new SceneObject("DevCarDoors").AddComponent<DevCarDoors>();
        (dev.Body, dev.Camera) = (rig.Body, rig.Camera.Transform);
        dev.Cars.AddRange(vehicles);
        Localizer.Apply(scene);
        return main;
    }

    /// <summary>
    /// The interaction component for the rig, the canvases and the six cars in their order; the quad's
    /// ignition is its key. The line-up and its tests wire the player here.
    /// </summary>
    public static Raycast_Mainer Wire(PlayerRig.Parts rig, PlayerHud hud, AudioSource audio, IReadOnlyList<VehicleController> vehicles, CarModel? quad = null)
    {
        var r = new Raycast_Mainer();
        var o = InteractionWiring.Attach(r, rig, hud, audio, vehicles, Raycast_Mainer.OnFootRayDistance);
        r.clip2 = LineUpSounds.Resampled(r.clip!, "starter_whine_saloon", 0.82f);
        r.clip3 = LineUpSounds.Resampled(r.clip!, "starter_whine_quad", 1.45f);
        r.Key = quad?.Root.Transform.Find("Ignition");
        // The town's gauge: it also stops an engine that runs the tank dry.
        var gauge = FuelGauge.Build(hud).slide!;
        gauge.SceneObject.SetActive(false);
        r.BenzinSlider = gauge;

        // The interaction key is the action button here: the component itself reads no key.
        hud["ActionButton"].KeyBinding = new KeyBinding(Key.E);
        InteractionWiring.Buttons(r, hud);
        hud["UseButton"].OnClick.AddListener(r.Eat);
        var pour = hud["UseButtonCanister"];
        pour.OnPress.AddListener(r.ZaprkavkaPress);
        pour.OnRelease.AddListener(r.ZapravkaFail);
        var buttons = o.AddComponent<LineUpButtons>();
        buttons.Player = r;
        buttons.GetIn = hud["EnterButton"].SceneObject;
        buttons.CancelStart = hud["EngineOffButton"].SceneObject;
        return r;
    }
}
