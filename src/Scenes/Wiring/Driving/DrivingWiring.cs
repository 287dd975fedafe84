/*
 * Builds the driving screen once per scene and connects it to the cars. Wire creates the HUD
 * first, since the later steps hang their listeners and panels on it, then puts the shared
 * behaviours on one object and gives each car that has a cockpit frame its own controls. The
 * buttons and pedals are not tied to a particular car: most of their handlers ask ActiveCockpit
 * for a component at the moment of the press. Photo mode and the camera button are wired last, and
 * the pieces are handed back in Parts.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The driving aids in the town: each car's cockpit (pedals, lever, stalks, windows, wipers, lamps) and its
/// components, the driving screen's buttons, the in-car option ray, photo mode and the touch controls.
/// </summary>
public static class DrivingWiring
{
    /// <summary>
    /// Cockpits is keyed by the name of the car's root object, compared ordinally. A car without a
    /// cockpit frame has no entry, so look up with TryGetValue.
    /// </summary>
    public sealed record Parts(DrivingHud Hud, Burnout Burnout, TurnsScript Turns, optionray Ray, CameraMode Photo, IReadOnlyDictionary<string, CockpitParts> Cockpits);

    public static Parts Wire(IReadOnlyList<CarModel> cars, PlayerRig.Parts rig, PlayerHud hud)
    {
        // A desktop starts with the keys; N brings the touch controls up.
        VehicleSettings.OnScreenControls = false;
        var d = DrivingHud.Build(hud);
        var o = new SceneObject("DrivingAids");
        var burnout = o.AddComponent<Burnout>();
        burnout.GearLabel = d.Gear;
        var turns = o.AddComponent<TurnsScript>();
        (turns.OutlineTurnLeft, turns.OutlineTurnRight, turns.OutlineAvariki) = (d.LeftFrame, d.RightFrame, d.HazardFrame);
        o.AddComponent<TouchControlsToggle>();
        var cockpit = o.AddComponent<ActiveCockpit>();
        // The ray and the cockpit refer to each other: OptionRay stores the cockpit in the ray,
        // and the next line stores the ray in the cockpit. Both must exist before the loop,
        // because each car's wiring takes the ray.
        var ray = OptionRay(rig, d, cockpit);
        cockpit.Ray = ray;

        var built = new Dictionary<string, CockpitParts>(StringComparer.Ordinal);
        foreach (var car in cars)
        {
            // A car with no known frame is skipped whole: it gets no cockpit parts and is not
            // added to the active cockpit.
            if (Frame(car) is not { } frame)
            {
                continue;
            }
            var parts = CarCockpit.Wire(car, frame, d, ray);
            // Each car with a frame is expected to carry a VehicleController already; the
            // exclamation mark only quiets the compiler and checks nothing at run time.
            cockpit.Add(car.Root.GetComponent<VehicleController>()!, parts);
            // Root names need to be unique, since a second car with the same name would replace
            // the first one's entry here.
            built[car.Root.Name] = parts;
        }
        Buttons(d, turns, burnout);
        Pedals(o, d, burnout);
        var photo = PhotoMode(d);
        CameraButton(hud, d, rig);
        return new Parts(d, burnout, turns, ray, photo, built);
    }

    private static CockpitFrame? Frame(CarModel car)
    {
        // This car is matched by its own root name; the others are looked up among the dealership
        // shapes, and a name found in neither gives null, which makes Wire pass the car over.
        if (car.Root.Name == VazCarModel.RootName)
        {
            return CockpitFrame.Vaz;
        }
        var shape = Fleet.DealershipCars.FirstOrDefault(s => s.RootName == car.Root.Name);
        return shape == null ? null : CockpitFrame.For(shape);
    }

    private static optionray OptionRay(PlayerRig.Parts rig, DrivingHud d, ActiveCockpit cockpit)
    {
        // On the car camera's object, so the ray looks only while the player sits at the wheel.
        var holder = new SceneObject("OptionRay", rig.CarCamera.Transform);
        var ray = holder.AddComponent<optionray>();
        ray.m_Camera = rig.CarCamera.GetComponent<Camera>();
        ray.RayDistance = Seats.SeatedRayDistance;
        ray.Layer = Layers.Mask("Interact");
        (ray.WipersPanel, ray.TurnsPanel, ray.StekloPanel, ray.AvarikiPanel) = (d.WipersPanel, d.TurnsPanel, d.StekloPanel, d.AvarikiPanel);
        ray.OptionCanvas = d.OptionCanvas;
        ray.StekloCs = cockpit;
        return ray;
    }

    private static void Buttons(DrivingHud d, TurnsScript turns, Burnout burnout)
    {
        d.TurnLeft.OnClick.AddListener(turns.OnLeft);
        d.TurnRight.OnClick.AddListener(turns.OnRight);
        d.Hazard.OnClick.AddListener(turns.onAvariki);
        d.PanelButtons["TurnLeftPad"].OnClick.AddListener(turns.OnLeft);
        d.PanelButtons["TurnRightPad"].OnClick.AddListener(turns.OnRight);
        d.PanelButtons["HazardPad"].OnClick.AddListener(turns.onAvariki);
        // The screen button and its pad on the option panel share one handler. The car is looked
        // up inside the lambda, so the click acts on the car current at that time, and does
        // nothing when the lookup gives null.
        foreach (var b in new[] { d.Wipers, d.PanelButtons["WipersPad"] })
        {
            b.OnClick.AddListener(() => ActiveCockpit.Car<Dvorniki>()?.OnWiper());
        }
        foreach (var b in new[] { d.Washer, d.PanelButtons["WasherPad"] })
        {
            b.OnClick.AddListener(() => ActiveCockpit.Car<Dvorniki>()?.OnWiperWater());
        }
        // Windows move while the button is held, so each needs a press and a release listener;
        // without the release the matching Off call would never come from these buttons.
        foreach (var b in new[] { d.WindowUp, d.PanelButtons["WindowUpPad"] })
        {
            b.OnPress.AddListener(() => ActiveCockpit.Car<Steklo>()?.UpOn());
            b.OnRelease.AddListener(() => ActiveCockpit.Car<Steklo>()?.UpOff());
        }
        foreach (var b in new[] { d.WindowDown, d.PanelButtons["WindowDownPad"] })
        {
            b.OnPress.AddListener(() => ActiveCockpit.Car<Steklo>()?.DownOn());
            b.OnRelease.AddListener(() => ActiveCockpit.Car<Steklo>()?.DownOff());
        }
        d.Launch.OnPress.AddListener(burnout.DynamicBurnout);
        d.Launch.OnRelease.AddListener(burnout.DynamicBurnoutOFF);
        var t = d.Touch;
        if (t.Looks is { } looks)
        {
            Looks(t.Gas, looks.GasOn, looks.GasOff);
            Looks(t.Brake, looks.BrakeOn, looks.BrakeOff);
            Looks(t.Left, looks.LeftOn, looks.LeftOff);
            Looks(t.Right, looks.RightOn, looks.RightOff);
        }
    }

    /// <summary>
    /// Adds to the listeners the button already has, so the pressed look changes alongside the
    /// pedal or steering value. A null button is passed over.
    /// </summary>
    private static void Looks(Button? b, Action on, Action off)
    {
        b?.OnPress.AddListener(on);
        b?.OnRelease.AddListener(off);
    }

    // Every way of pressing the pedals reaches the burnout, the brake lamps and the upright push alike.
    private static void Pedals(SceneObject o, DrivingHud d, Burnout burnout)
    {
        var edges = o.AddComponent<PedalEdges>();
        (edges.gas, edges.brake) = (d.Touch.Gas, d.Touch.Brake);
        edges.GasDown = () =>
        {
            burnout.OnGas();
            ActiveCockpit.Car<CarRotation>()?.ForwardRot();
        };
        edges.GasUp = () =>
        {
            burnout.OffGas();
            // The press reaches one car, but the release goes to each CarRotation found in the
            // scene. If the current car changes while the pedal is down, the earlier one still
            // gets its off call.
            foreach (var r in Scene.FindObjectsOfType<CarRotation>())
            {
                r.OffForwardRot();
            }
        };
        edges.BrakeDown = () =>
        {
            burnout.OnBrake();
            ActiveCockpit.Car<BrakeScript>()?.BrakeOn();
            ActiveCockpit.Car<CarRotation>()?.BackRot();
        };
        edges.BrakeUp = () =>
        {
            burnout.OffBrake();
            foreach (var b in Scene.FindObjectsOfType<BrakeScript>())
            {
                b.BrakeOff();
            }
            foreach (var r in Scene.FindObjectsOfType<CarRotation>())
            {
                r.OffBackRot();
            }
        };
    }

    private static CameraMode PhotoMode(DrivingHud d)
    {
        // PhotoCanvases reacts to this object being switched off and on, so the object itself is
        // what CameraMode receives as its canvases. The photo canvas is named as Keep, otherwise
        // the back button would vanish with the rest of the interface.
        var all = new SceneObject("InterfaceCanvases");
        var canvas = GameUi.Canvas("PhotoCanvas", sortOrder: 60);
        all.AddComponent<PhotoCanvases>().Keep = canvas;
        var mode = all.AddComponent<CameraMode>();
        var back = LocalLabel.On(GameUi.Button(canvas.Transform, "PhotoBackButton", "", DrivingHud.PhotoKey, GameUi.BottomRight, new Vector2(24f, 24f), mode.off, shown: false, size: new Vector2(170f, 46f)), DrivingWords.Back);
        mode.canvases = all;
        mode.PanelButton = back.SceneObject;
        d.Photo.OnClick.AddListener(mode.On);
        return mode;
    }

    // The camera button takes the chase view's own settings; the C key keeps switching as the camera reads it.
    private static void CameraButton(PlayerHud hud, DrivingHud d, PlayerRig.Parts rig)
    {
        var camera = rig.CarCamera.GetComponent<VehicleCamera>();
        var schemes = d.Touch.Schemes;
        if (camera == null || schemes == null)
        {
            return;
        }
        var button = hud["CameraButton"];
        // Taken off first, so that one click runs only the handler below and does not also step
        // the camera through ChangeMode.
        button.OnClick.RemoveListener(camera.ChangeMode);
        button.OnClick.AddListener(() =>
        {
            // The index is set from the camera's mode at the click, before ChangeCamera runs:
            // third person gives 1, any other mode gives 0.
            schemes.indexcam = camera.Mode == VehicleCameraMode.ThirdPerson ? 1 : 0;
            schemes.ChangeCamera();
        });
    }
}
