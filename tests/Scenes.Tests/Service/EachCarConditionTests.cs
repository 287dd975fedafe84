/*
 * Gives each car in the town its own wear and torques, pauses, resumes and restarts the host, then
 * expects the same values back. Two stored keys are also read directly, to pin down how they are
 * named.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>Every car's wear survives a restart on keys of its own; the first car keeps the plain keys.</summary>
public sealed class EachCarConditionTests
{
    /// <summary>
    /// The values differ from car to car, so two cars sharing a key would show up as a wrong value
    /// after the restart.
    /// </summary>
    private static readonly (string Name, float Value)[] _cars =
    [
        ("Vaz_Car", 61f), ("FORD F-150 1984", 47f), ("AZLK_2141", 73f), ("Gazel", 38f), ("ATV", 55f), ("BMW_E28", 82f),
    ];

    [Fact]
    public void Each_cars_engine_oil_brakes_and_torques_come_back_after_a_restart()
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.Step(2);
        foreach (var (name, value) in _cars)
        {
            // Offsets keep the three kinds of wear apart too: the first car gets 61, 56 and 51, so
            // a mix-up between them is caught.
            var wear = SceneProbe.Root(name).GetComponent<EngineRepair>()!;
            (wear.EngineValue, wear.OilValue, wear.BrakeValue) = (value, value - 5f, value - 10f);
            wear.car!.MaxEngineTorque = 200f + value;
            wear.car.MaxBrakeTorque = 3000f + value;
        }
        host.Pause();
        host.Pause(false);
        host.Restart();
        host.Step(2);

        // The components are looked up again, since those from before the restart belong to the
        // earlier run.
        foreach (var (name, value) in _cars)
        {
            var wear = SceneProbe.Root(name).GetComponent<EngineRepair>()!;
            Assert.Equal((value, value - 5f, value - 10f), (wear.EngineValue, wear.OilValue, wear.BrakeValue));
            var car = SceneProbe.Root(name).GetComponent<VehicleController>()!;
            Assert.Equal((200f + value, 3000f + value), (car.MaxEngineTorque, car.MaxBrakeTorque));
        }
        // The first car's key has no suffix, while another car's ends in an underscore and its
        // name. Changing either form would lose the wear in existing saves.
        Assert.Equal(61, PreferencesStore.GetInt("EngineValueRepair"));
        Assert.Equal(47, PreferencesStore.GetInt("EngineValueRepair_FORD F-150 1984"));
    }
}
