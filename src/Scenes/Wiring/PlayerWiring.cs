using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Joins the player rig, its canvases and the town into the interaction component. It lives on
/// its own object, "PlayerInteraction", because the walking body is switched off while driving.
/// </summary>
public static class PlayerWiring
{
    public const string ObjectName = "PlayerInteraction";

    /// <summary>
    /// Layers the look-at and action rays see. Car bodies are left out: their hulls enclose the seats
    /// and part slots the player aims at.
    /// </summary>
    public static int InteractionMask => Layers.Mask("Default", "PartsConnect", "Interact", "Building", "Ground");

    /// <summary>
    /// The interaction component for the rig; <paramref name="vehicles"/> are the drivable cars in the game's order,
    /// <paramref name="reach"/> the length of the player's rays on foot. The town and every test fixture wire the player here.
    /// </summary>
    public static Raycast_Main Wire(PlayerRig.Parts rig, PlayerHud hud, AudioSource audio, IReadOnlyList<VehicleController> vehicles, float reach = Raycast_Main.OnFootRayDistance)
    {
        var o = new SceneObject(ObjectName);
        var r = new Raycast_Main
        {
            PlayerCamera = rig.Camera.GetComponent<Camera>(),
            CarCamera = rig.CarCamera.GetComponent<Camera>(),
            RayDistance = reach,
            ObjectText = InteractionMask,
            ObjectMask = InteractionMask,
            StartEngine = Layers.Mask("Interact"),
            layer = InteractionMask,
            Main_Pos = rig.Hands["Main_Pos"].Transform,
            Hammer_Pos = rig.Hands["Hammer_Pos"].Transform,
            Grinder_Pos = rig.Hands["Grinder_Pos"].Transform,
            Main_Pos2 = rig.Hands["Main_Pos2"].Transform,
            Main_Pos3 = rig.Hands["Main_Pos3"].Transform,
            Main_Pos4 = rig.Hands["Main_Pos4"].Transform,
            DropPos = rig.Hands["DropPos"].Transform,
            NameObject = hud.NameObject,
            DoorsButton = hud.PromptText,
            slide = hud.RotationSlider,
            HammerButton = hud["HammerButton"].SceneObject,
            GrinderButton = hud["GrinderButton"].SceneObject,
            PolishButton = hud["PolishButton"].SceneObject,
            ActionButton2 = hud["ActionButton"].SceneObject,
            Action_ = hud.ActionGroup,
            FirstDropButton = hud["FirstDropButton"].SceneObject,
            DropButton = hud["DropButton"].SceneObject,
            UseButton = hud["UseButton"].SceneObject,
            UseButtonCanister = hud["UseButtonCanister"].SceneObject,
            touchpanel = hud.TouchPanel,
            PlayerCanvas = hud.PlayerCanvas.SceneObject,
            CarCanvas = hud.CarCanvas.SceneObject,
            BikeCanvas = hud.BikeCanvas.SceneObject,
            EngineInfo = hud.Notices["EngineInfo"],
            CarburetorInfo = hud.Notices["CarburetorInfo"],
            AccumulatorInfo = hud.Notices["AccumulatorInfo"],
            RadiatorInfo = hud.Notices["RadiatorInfo"],
            PlayerCpasule = rig.Body,
            aud = audio,
            clip = SoundLibrary.StarterWhine(),
            LangInt = 4,
            DrivingCarCamera = rig.CarCamera.GetComponent<VehicleCamera>(),
            CarLightsButton = hud["LightsButton"].SceneObject.AddComponent<DashboardLightsButton>(),
        };
        r.vehicles.AddRange(vehicles);
        o.AddComponent(r);
        hud["EnterButton"].OnClick.AddListener(r.Seat);
        var seatButton = o.AddComponent<SeatButtonVisibility>();
        seatButton.Player = r;
        seatButton.Button = hud["EnterButton"].SceneObject;
        o.AddComponent<CockpitCrosshair>().Crosshair = hud.CarCrosshair;
        hud["SeatButton"].OnClick.AddListener(r.Seat);
        hud["IgnitionButton"].OnClick.AddListener(r.StartEng);
        hud["EngineOffButton"].OnClick.AddListener(r.LoseEng);
        var cancelStart = o.AddComponent<CancelStartVisibility>();
        cancelStart.Player = r;
        cancelStart.Button = hud["EngineOffButton"].SceneObject;
        hud["LightsButton"].OnClick.AddListener(r.CarLightsSwitch);
        if (r.DrivingCarCamera is { } driving)
        {
            hud["CameraButton"].OnClick.AddListener(driving.ChangeMode);
        }
        hud["ActionButton"].OnClick.AddListener(r.RemovePart);
        hud["FirstDropButton"].OnClick.AddListener(r.FirstDrop);
        hud["DropButton"].OnClick.AddListener(r.drop);
        hud.Prompt.OnClick.AddListener(r.OpenDoors);
        return r;
    }

    /// <summary>A slot whose selectable flag moves with the carried part and which is hidden while the player drives.</summary>
    public static void AddSlot(Raycast_Main r, BoolCheck slot)
    {
        r.Blockers.Add(slot);
        r.parts.Add(slot);
    }
}
