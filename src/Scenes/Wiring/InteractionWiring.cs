/*
 * Connects an interaction component to the player's rig, the HUD and the cars, in two steps.
 * Attach fills the component's references and puts it on a new scene object; Buttons then links
 * HUD clicks to its operations. Attach must run first, because Buttons uses the DrivingCarCamera
 * it sets and the scene object it creates.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>What the town and the line-up wire alike into their interaction component: the rig, the canvases, the cars and the buttons.</summary>
public static class InteractionWiring
{
    /// <summary>Fills <paramref name="r"/> from the rig and the canvases and puts it on its own object, "PlayerInteraction".</summary>
    public static SceneObject Attach(InteractionComponent r, PlayerRig.Parts rig, PlayerHud hud, AudioSource audio, IReadOnlyList<VehicleController> vehicles, float reach)
    {
        var o = new SceneObject(PlayerWiring.ObjectName);
        r.PlayerCamera = rig.Camera.GetComponent<Camera>();
        r.CarCamera = rig.CarCamera.GetComponent<Camera>();
        r.RayDistance = reach;
        r.ObjectText = PlayerWiring.InteractionMask;
        r.ObjectMask = PlayerWiring.InteractionMask;
        // Starting the engine looks at the "Interact" layer alone, while the other masks share the
        // player's general interaction mask.
        r.StartEngine = Layers.Mask("Interact");
        r.layer = PlayerWiring.InteractionMask;
        r.Main_Pos = rig.Hands["Main_Pos"].Transform;
        r.Main_Pos2 = rig.Hands["Main_Pos2"].Transform;
        r.Main_Pos3 = rig.Hands["Main_Pos3"].Transform;
        r.Main_Pos4 = rig.Hands["Main_Pos4"].Transform;
        r.DropPos = rig.Hands["DropPos"].Transform;
        r.NameObject = hud.NameObject;
        r.DoorsButton = hud.PromptText;
        r.slide = hud.RotationSlider;
        r.Action_ = hud.ActionGroup;
        r.FirstDropButton = hud["FirstDropButton"].SceneObject;
        r.DropButton = hud["DropButton"].SceneObject;
        r.UseButton = hud["UseButton"].SceneObject;
        r.UseButtonCanister = hud["UseButtonCanister"].SceneObject;
        r.touchpanel = hud.TouchPanel;
        r.PlayerCanvas = hud.PlayerCanvas.SceneObject;
        r.CarCanvas = hud.CarCanvas.SceneObject;
        r.EngineInfo = hud.Notices["EngineInfo"];
        r.CarburetorInfo = hud.Notices["CarburetorInfo"];
        r.AccumulatorInfo = hud.Notices["AccumulatorInfo"];
        r.RadiatorInfo = hud.Notices["RadiatorInfo"];
        r.PlayerCpasule = rig.Body;
        r.aud = audio;
        r.clip = SoundLibrary.StarterWhine();
        r.LangInt = 4;
        r.DrivingCarCamera = rig.CarCamera.GetComponent<VehicleCamera>();
        // The component is added to the HUD's button here, so a second Attach on the same HUD
        // would add another one.
        r.CarLightsButton = hud["LightsButton"].SceneObject.AddComponent<DashboardLightsButton>();
        r.vehicles.AddRange(vehicles);
        // The component is attached only after its fields are filled, so code that runs on
        // attaching finds the references in place.
        o.AddComponent(r);
        return o;
    }

    /// <summary>The canvases' buttons that run the component's operations, and the cockpit crosshair.</summary>
    public static void Buttons(InteractionComponent r, PlayerHud hud)
    {
        // Two buttons lead to Seat. Listeners accumulate, so calling this method twice would run
        // each operation twice per click.
        hud["EnterButton"].OnClick.AddListener(r.Seat);
        hud["SeatButton"].OnClick.AddListener(r.Seat);
        hud["IgnitionButton"].OnClick.AddListener(r.StartEng);
        hud["EngineOffButton"].OnClick.AddListener(r.LoseEng);
        hud["LightsButton"].OnClick.AddListener(r.CarLightsSwitch);
        // If the car camera carries no VehicleCamera, the camera button is left without a handler.
        if (r.DrivingCarCamera is { } driving)
        {
            hud["CameraButton"].OnClick.AddListener(driving.ChangeMode);
        }
        hud["ActionButton"].OnClick.AddListener(r.RemovePart);
        hud["FirstDropButton"].OnClick.AddListener(r.FirstDrop);
        hud["DropButton"].OnClick.AddListener(r.drop);
        hud.Prompt.OnClick.AddListener(r.OpenDoors);
        r.SceneObject.AddComponent<CockpitCrosshair>().Crosshair = hud.CarCrosshair;
    }
}
