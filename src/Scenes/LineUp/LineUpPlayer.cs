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
        var o = new SceneObject(ObjectName);
        var starter = SoundLibrary.StarterWhine();
        var r = new Raycast_Mainer
        {
            PlayerCamera = rig.Camera.GetComponent<Camera>(),
            CarCamera = rig.CarCamera.GetComponent<Camera>(),
            RayDistance = Raycast_Main.OnFootRayDistance,
            ObjectText = PlayerWiring.InteractionMask,
            ObjectMask = PlayerWiring.InteractionMask,
            StartEngine = Layers.Mask("Interact"),
            layer = PlayerWiring.InteractionMask,
            Main_Pos = rig.Hands["Main_Pos"].Transform,
            Main_Pos2 = rig.Hands["Main_Pos2"].Transform,
            Main_Pos3 = rig.Hands["Main_Pos3"].Transform,
            Main_Pos4 = rig.Hands["Main_Pos4"].Transform,
            DropPos = rig.Hands["DropPos"].Transform,
            NameObject = hud.NameObject,
            DoorsButton = hud.PromptText,
            slide = hud.RotationSlider,
            Action_ = hud.ActionGroup,
            FirstDropButton = hud["FirstDropButton"].SceneObject,
            DropButton = hud["DropButton"].SceneObject,
            UseButton = hud["UseButton"].SceneObject,
            UseButtonCanister = hud["UseButtonCanister"].SceneObject,
            touchpanel = hud.TouchPanel,
            PlayerCanvas = hud.PlayerCanvas.SceneObject,
            CarCanvas = hud.CarCanvas.SceneObject,
            EngineInfo = hud.Notices["EngineInfo"],
            CarburetorInfo = hud.Notices["CarburetorInfo"],
            AccumulatorInfo = hud.Notices["AccumulatorInfo"],
            RadiatorInfo = hud.Notices["RadiatorInfo"],
            PlayerCpasule = rig.Body,
            aud = audio,
            clip = starter,
            clip2 = LineUpSounds.Resampled(starter, "starter_whine_saloon", 0.82f),
            clip3 = LineUpSounds.Resampled(starter, "starter_whine_quad", 1.45f),
            LangInt = 4,
            DrivingCarCamera = rig.CarCamera.GetComponent<VehicleCamera>(),
            CarLightsButton = hud["LightsButton"].SceneObject.AddComponent<DashboardLightsButton>(),
            Key = quad?.Root.Transform.Find("Ignition"),
        };
        r.vehicles.AddRange(vehicles);
        o.AddComponent(r);
        r.BenzinSlider = FuelGauge(o, hud);

        // The interaction key is the action button here: the component itself reads no key.
        var action = hud["ActionButton"];
        action.KeyBinding = new KeyBinding(Key.E);
        action.OnClick.AddListener(r.RemovePart);
        hud["EnterButton"].OnClick.AddListener(r.Seat);
        hud["SeatButton"].OnClick.AddListener(r.Seat);
        hud["IgnitionButton"].OnClick.AddListener(r.StartEng);
        hud["EngineOffButton"].OnClick.AddListener(r.LoseEng);
        hud["LightsButton"].OnClick.AddListener(r.CarLightsSwitch);
        if (r.DrivingCarCamera is { } driving)
        {
            hud["CameraButton"].OnClick.AddListener(driving.ChangeMode);
        }
        hud["FirstDropButton"].OnClick.AddListener(r.FirstDrop);
        hud["DropButton"].OnClick.AddListener(r.drop);
        hud.Prompt.OnClick.AddListener(r.OpenDoors);
        var buttons = o.AddComponent<LineUpButtons>();
        buttons.Player = r;
        buttons.GetIn = hud["EnterButton"].SceneObject;
        buttons.CancelStart = hud["EngineOffButton"].SceneObject;
        o.AddComponent<CockpitCrosshair>().Crosshair = hud.CarCrosshair;
        return r;
    }

    /// <summary>The tank gauge, top left of the driving canvas under its word, hidden until a seat is taken.</summary>
    private static Slider FuelGauge(SceneObject holder, PlayerHud hud)
    {
        var root = hud.CarCanvas.Transform;
        var group = SceneKit.Group("FuelGauge", root);
        var gauge = GameUi.Slider(group.Transform, "BenzinSlider", GameUi.TopLeft, new Vector2(24f, 64f), new Vector2(260f, 26f), 0f, 40f, 40f);
        gauge.Interactable = false;
        GameUi.Label(gauge.Transform, "FuelWord", "Fuel", GameUi.TopLeft, new Vector2(0f, -34f), new Vector2(120f, 28f), 20f, TextAnchor.MiddleLeft);
        var litres = GameUi.Label(gauge.Transform, "FuelLitres", "", GameUi.TopRight, new Vector2(0f, -34f), new Vector2(120f, 28f), 20f, TextAnchor.MiddleRight);
        gauge.SceneObject.SetActive(false);
        var reader = holder.AddComponent<LineUpFuelGauge>();
        reader.Gauge = gauge;
        reader.Litres = litres;
        return gauge;
    }
}
