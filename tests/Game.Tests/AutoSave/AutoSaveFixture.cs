/*
 * Builds the small scene that the autosave tests share and starts a GameHost on it. Start passes
 * Build as the callback, and Build fills the fixture's fields with the car, its condition, two
 * wheels, the loose hood and the AutoSave that refers to them all. Two Starts with the same
 * dataDir act as two runs of one saved game.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.AutoSave;

/// <summary>
/// A car "Vaz_Car" whose scene torques are 100/100 (so the new-game figures show), two wheels "WheelFL" and
/// "WheelFR" fitted in the scene, its condition, one loose part "Hood" with its <see cref="Save"/> keys, and
/// the car's <see cref="Game.Assembly.AutoSave"/>.
/// </summary>
internal sealed class AutoSaveFixture
{
    public VehicleController Car = null!;
    public EngineRepair Condition = null!;
    public VehicleWheel Left = null!;
    public VehicleWheel Right = null!;
    public Save Hood = null!;
    public Wrenchtown.Game.Assembly.AutoSave Saver = null!;

    public static GameHost Start(out AutoSaveFixture fixture, string? dataDir = null, bool withSavers = true)
    {
        // A lambda cannot capture an out parameter, so the callback uses this local, and both
        // names refer to the same fixture.
        var f = new AutoSaveFixture();
        fixture = f;
        return GameHost.Start(_ => f.Build(withSavers), dataDir);
    }

    private void Build(bool withSavers)
    {
        var root = new SceneObject("Vaz_Car") { Tag = "Car" };
        var body = root.AddComponent<Rigidbody>();
        // Without gravity and kinematic, the car stays where it is built while the host steps.
        body.UseGravity = false;
        body.IsKinematic = true;
        Car = root.AddComponent<VehicleController>();
        Car.MaxEngineTorque = 100f;
        Car.MaxBrakeTorque = 100f;
        Condition = root.AddComponent<EngineRepair>();
        Condition.car = Car;
        (Condition.EngineValue, Condition.OilValue, Condition.BrakeValue) = (100f, 100f, 100f);
        Left = Wheel(root, "WheelFL", -0.8f);
        Right = Wheel(root, "WheelFR", 0.8f);

        var hood = new SceneObject("Hood");
        hood.Transform.Position = new Vector3(0f, 1f, 2f);
        Hood = hood.AddComponent<Save>();
        (Hood.SaveName, Hood.X_Pos, Hood.Y_Pos, Hood.Z_Pos) = ("HoodS", "HoodX", "HoodY", "HoodZ");
        (Hood.X_Rot, Hood.Y_Rot, Hood.Z_Rot) = ("HoodRX", "HoodRY", "HoodRZ");

        // The full name is needed because plain AutoSave means the enclosing test namespace here.
        Saver = root.AddComponent<Wrenchtown.Game.Assembly.AutoSave>();
        Saver.car = Car;
        Saver.ReapirSave = Condition;
        Saver.Wheels = [Left, Right];
        if (withSavers)
        {
            // When withSavers is false the list is left as the component creates it, and the hood
            // is not registered for saving.
            Saver.Savers = [Hood];
        }
    }

    private static VehicleWheel Wheel(SceneObject car, string name, float x)
    {
        // The object's name becomes part of the wheel's key: "WheelFL" is stored under
        // "WheelFLSave".
        var obj = new SceneObject(name);
        obj.Transform.SetParent(car.Transform, false);
        obj.Transform.LocalPosition = new Vector3(x, 0.3f, 1.3f);
        return obj.AddComponent<VehicleWheel>();
    }
}
