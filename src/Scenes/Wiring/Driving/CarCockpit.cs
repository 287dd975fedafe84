/*
 * Turns one car into a drivable cockpit in two stages. The builders first fill a CockpitParts with
 * models; then components are added to the car's root and given those models, the HUD's controls
 * and the shared option ray. Wire sets the order, and Lamps, Glass and Wipers each connect one
 * group. The filled parts are returned to the caller.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>One car's cockpit models and the components that move them: lever and pedals, lamps, windows, wipers, the upright push.</summary>
public static class CarCockpit
{
    /// <summary>Metres a window travels per physics step: about a second and a half from shut to open.</summary>
    public const float WindowSpeed = 0.006f;

    /// <summary>
    /// The car's root must already carry a VehicleController with its wheels and rigidbody, as
    /// these are read without a null check.
    /// </summary>
    public static CockpitParts Wire(CarModel car, CockpitFrame frame, DrivingHud d, optionray ray)
    {
        // Starts empty and is filled by each builder in turn, so all of them must run before any
        // component below reads a lamp, lever or window from it.
        var parts = new CockpitParts();
        CockpitControls.Build(car, frame, parts);
        CarLamps.Build(car, frame, parts);
        WiperModels.Build(car, frame, parts);
        // The VAZ has its own window models and a dealership car gets them from its shape; any
        // other car has no windows built here.
        if (car.Root.Name == VazCarModel.RootName)
        {
            WindowModels.BuildVaz(car, parts);
        }
        else if (Fleet.DealershipCars.FirstOrDefault(s => s.RootName == car.Root.Name) is { } shape)
        {
            WindowModels.BuildSimple(car, shape, parts);
        }
        var root = car.Root;
        var controller = root.GetComponent<VehicleController>()!;
        var gears = root.AddComponent<GearBox>();
        (gears.anim, gears.sceplenie, gears.GasObj, gears.BrakeObj) = (parts.Lever, parts.Clutch, parts.Gas, parts.Brake);
        (gears.gas, gears.brake, gears.Car) = (d.Touch.Gas, d.Touch.Brake, controller);
        Lamps(root, controller, parts);
        // The wheels are listed going round the car, so the third is the rear right and the fourth
        // the rear left.
        var push = root.AddComponent<CarRotation>();
        (push.car, push.Colider1, push.Colider2, push.Colider3, push.Colider4) = (controller, controller.FrontLeftWheel, controller.FrontRightWheel, controller.RearRightWheel, controller.RearLeftWheel);
        // Both values grow with the car's mass, so that heavy and light cars are pushed alike: a
        // mass of 1000 gives 6000 and 2000.
        push.magnitudeUp = controller.Rigidbody.Mass * 6f;
        push.magnitude = controller.Rigidbody.Mass * 2f;
        Glass(root, parts, d, ray);
        Wipers(root, parts, d);
        return parts;
    }

    private static void Lamps(SceneObject root, VehicleController controller, CockpitParts parts)
    {
        var brake = root.AddComponent<BrakeScript>();
        (brake.on, brake.off) = (MaterialCache.Get(CockpitLooks.BrakeDark), MaterialCache.Get(CockpitLooks.BrakeLit));
        // With fewer than two brake lamps neither renderer is set, which avoids reading past the
        // end of the list.
        if (parts.BrakeLamps.Count >= 2)
        {
            (brake.rend, brake.rend2) = (parts.BrakeLamps[0], parts.BrakeLamps[1]);
        }
        brake.BrakeOff();
        var turns = root.AddComponent<TurnLamps>();
        turns.Car = controller;
        turns.Left.AddRange(parts.LeftLamps);
        turns.Right.AddRange(parts.RightLamps);
        // The builders put each side's dashboard arrow first.
        turns.TellTales.Add(parts.LeftLamps[0]);
        // Each side needs at least one lamp, or the index fails. The arrows are in the Left and
        // Right lists as well as here, left before right.
        turns.TellTales.Add(parts.RightLamps[0]);
        (turns.Lit, turns.Dark) = (MaterialCache.Get(CockpitLooks.IndicatorLit), MaterialCache.Get(CockpitLooks.IndicatorDark));
        (turns.TellTaleLit, turns.TellTaleDark) = (MaterialCache.Get(CockpitLooks.TellTaleLit), MaterialCache.Get(CockpitLooks.TellTaleDark));
    }

    /// <summary>
    /// Windows must have four slots, in the order front left, front right, rear left, rear right.
    /// </summary>
    private static void Glass(SceneObject root, CockpitParts parts, DrivingHud d, optionray ray)
    {
        var glass = root.AddComponent<Steklo>();
        (glass.Left, glass.Right, glass.LeftRear, glass.RightRear) = (parts.Windows[0], parts.Windows[1], parts.Windows[2], parts.Windows[3]);
        glass.StekloPanel = d.StekloPanel;
        glass.ray = ray;
        glass.speed = WindowSpeed;
        glass.speedRot = 0.25f;
        // The first switch counts as the driver's, so the order in which the builder adds them
        // matters; without switches this is null.
        glass.DriverControl = parts.WindowSwitches.FirstOrDefault()?.GetComponent<GlassOpen>();
        glass.source = Motor(root, "WindowMotor", 1.6f, 0.35f);
    }

    private static void Wipers(SceneObject root, CockpitParts parts, DrivingHud d)
    {
        var wipers = root.AddComponent<Dvorniki>();
        (wipers.Lobovoy, wipers.LobSecond, wipers.Water, wipers.anim) = (parts.ScreenFilm, MaterialCache.Get(CockpitLooks.ScreenClean), parts.Spray, parts.Wipers);
        (wipers.OutlineWiper, wipers.OutlineWiperWater) = (d.WipersFrame, d.WasherFrame);
        wipers.sourceDvorniki = Motor(root, "WiperMotor", 0.7f, 0.3f);
        wipers.sourceWater = Motor(root, "WasherPump", 2.2f, 0.25f);
    }

    /// <summary>
    /// Each motor has its own child object, so the sounds can play at once and move with the car.
    /// They share one hum and are told apart by pitch, from 0.7 for the wipers to 2.2 for the
    /// washer. The clip loops, so whoever starts it must also stop it.
    /// </summary>
    private static AudioSource Motor(SceneObject root, string name, float pitch, float volume)
    {
        var source = new SceneObject(name, root.Transform).AddComponent<AudioSource>();
        source.Clip = SoundLibrary.FuelPumpHum();
        (source.Loop, source.PlayOnAwake, source.Pitch, source.Volume, source.SpatialBlend) = (true, false, pitch, volume, 1f);
        return source;
    }
}
