/*
 * Wire finds the boat in the scene and joins it to the player's rig and screens. RaycastCable
 * handles taking and dropping the cord, CordPull sits on a hand point under the camera, and
 * EngineCable holds what is needed to start the motor and put the player aboard. BoatLeave gets
 * the same boat, sound, canvases and camera, so that it can reverse the start. The cord gauge and
 * the boat's own canvas begin hidden, and the running sound begins disabled.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The boat's pull start: take the cord, yank it hard enough and the motor runs with the player aboard.</summary>
public static class BoatStartWiring
{
    /// <summary>
    /// Given to EngineCable as StartValue. The gauge runs from 0 to 10, so this lies six tenths of
    /// the way along it.
    /// </summary>
    public const float StartSpeed = 6f;

    /// <summary>
    /// Ten names in the language order Markers.Mark reads by index.
    /// </summary>
    public static readonly string[] CordNames = ["Шнур стартера", "Cordão de partida", "Cuerda de arranque", "Шнур стартера", "Starter cord", "حبل التشغيل", "Lanceur", "Starterseil", "Marş ipi", "Linka rozrusznika"];

    public sealed record Parts(RaycastCable Cable, EngineCable Engine, BoatLeave Leave, Button TakeButton, SceneObject BoatCanvas);

    public static Parts? Wire(Scene scene, PlayerRig.Parts rig, PlayerHud hud, Raycast_Main main, AdServiceMain ads)
    {
        var root = scene.RootObjects.FirstOrDefault(o => o.Name == BoatModel.RootName);
        var boat = root?.GetComponent<BoatController>();
        var handle = root == null ? null : SceneKit.Descendant(root, "CableHandle");
        var rest = root == null ? null : SceneKit.Descendant(root, "CableRest");
        var camera = root == null ? null : SceneKit.Descendant(root, "BoatCamera");
        // The lookups come before anything is created, so a scene lacking one of these pieces gets
        // null and is left as it was. Callers must allow for null.
        if (root == null || boat == null || handle == null || rest == null || camera == null)
        {
            return null;
        }
        Markers.Mark(handle, CordNames);
        // A child of the camera, so the held end of the cord follows the player's view.
        var hand = SceneKit.Group("CordHand", rig.Camera.Transform, new Vector3(0.15f, -0.3f, 0.6f));

        var canvas = GameUi.Canvas("BoatCordCanvas", sortOrder: 7);
        var take = LocalLabel.On(GameUi.Button(canvas.Transform, "TakeCordButton", "", Key.E, GameUi.BottomCentre, new Vector2(0, 210f), shown: false, size: new Vector2(260f, 54f)), BoatWords.TakeCord);
        take.WithPad(GamepadButton.West);
        var gauge = UiBuilder.CreateElement(canvas.Transform, "PullGauge", Vector2.Zero, new Vector2(360f, 90f));
        gauge.Anchor(GameUi.BottomCentre);
        gauge.AnchoredPosition = new Vector2(0, 280f);
        var slider = GameUi.Slider(gauge.Transform, "PullSlider", GameUi.Centre, Vector2.Zero, new Vector2(320f, 26f), 0f, 10f, 0f);
        // The slider only displays the pull; the player cannot drag it to start the motor.
        slider.Interactable = false;
        LocalLabel.On(UiBuilder.CreateLabel(gauge.Transform, "PullHint", "", new Vector2(0, 36f), new Vector2(600f, 30f), 20f), BoatWords.PullHint);
        var drop = LocalLabel.On(UiBuilder.CreateButton(gauge.Transform, "DropCordButton", "", new Vector2(0, -44f), new Vector2(200f, 44f), Key.Q), BoatWords.LetGo);
        drop.WithPad(GamepadButton.North);
        gauge.SceneObject.SetActive(false);

        var cable = main.SceneObject.AddComponent<RaycastCable>();
        cable.m_Camera = rig.Camera.GetComponent<Camera>();
        cable.RayDistance = 3f;
        cable.ObjectMask = Layers.Mask("Interact");
        cable.PlayerPos = hand;
        cable.FirstPos = rest;
        // This is the whole gauge and not just the slider inside it, so the hint and the let-go
        // button show and hide with the bar.
        cable.Slider = gauge.SceneObject;
        cable.TrossButton = take.SceneObject;
        take.OnClick.AddListener(cable.Take);
        drop.OnClick.AddListener(cable.Drop);
        var pull = hand.AddComponent<CordPull>();
        pull.Cable = cable;
        pull.Walker = rig.Body.GetComponent<WalkingController>();

        var boatCanvas = GameUi.Canvas("LodkaCanvas", sortOrder: 7, shown: false);
        boatCanvas.SceneObject.AddComponent<HideLabelWhileShown>().Label = hud.NameObject;
        GameUi.Label(boatCanvas.Transform, "BoatHint", "W/S · A/D", GameUi.BottomCentre, new Vector2(0, 30f), new Vector2(700f, 30f), 20f);
        var leaveButton = LocalLabel.On(GameUi.Button(boatCanvas.Transform, "LeaveBoatButton", "", Key.F, GameUi.BottomRight, new Vector2(24f, 24f)), BoatWords.Leave);
        leaveButton.WithPad(GamepadButton.East);

        var motor = root.AddComponent<AudioSource>();
        motor.Clip = SoundLibrary.EngineIdle();
        motor.Loop = true;
        motor.PlayOnAwake = false;
        motor.SpatialBlend = 0.5f;
        var sound = root.AddComponent<BoatEngineSound>();
        sound.Source = motor;
        sound.Boat = boat;
        // BoatEngineSound plays when enabled and stops when disabled, so leaving it off keeps the
        // motor silent until the start. When it was added its Source was still null, so enabling
        // played nothing.
        sound.Enabled = false;

        var pullSource = handle.AddComponent<AudioSource>();
        pullSource.PlayOnAwake = false;
        var engine = new EngineCable
        {
            Source = pullSource,
            clips = [SoundLibrary.CordPull()],
            Controller = boat,
            EngineSource1 = sound,
            Slide = slider,
            StartValue = StartSpeed,
            Player = rig.Body,
            Canvas = hud.PlayerCanvas.SceneObject,
            LodkaCanvas = boatCanvas.SceneObject,
            Cameras = camera,
            Waypoint = main.Waypoint,
            AdMain = ads,
            cable = cable,
        };
        // Copied in before the component joins the handle, so that it already has its full list
        // and fields when it wakes.
        engine.Waypoints.AddRange(main.Waypoints);
        handle.AddComponent(engine);
        var boatCam = camera.GetComponent<Camera>();
        // The single Waypoint is added to the list so that it gets the boat's camera too. Empty
        // entries are skipped, and one that appears twice is just set twice.
        foreach (var w in main.Waypoints.Append(main.Waypoint))
        {
            if (w != null)
            {
                w.LodkaCAm = boatCam;
            }
        }

        // Leave must act on the very objects EngineCable switches on, so both are given the same
        // sound, canvases and camera. A change to one set needs the same change in the other.
        var leave = root.AddComponent<BoatLeave>();
        leave.Boat = boat;
        leave.EngineSound = sound;
        leave.Player = rig.Body;
        leave.Canvas = hud.PlayerCanvas.SceneObject;
        leave.BoatCanvas = boatCanvas.SceneObject;
        leave.BoatCamera = camera;
        leave.Cable = cable;
        leave.Engine = engine;
        leave.Main = main;
        leaveButton.OnClick.AddListener(leave.Leave);
        return new Parts(cable, engine, leave, take, boatCanvas.SceneObject);
    }
}
