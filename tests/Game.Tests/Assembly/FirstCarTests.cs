/*
 * Builds the full Vaz car model, hands its parts to an AutoCar and checks the names, save keys,
 * layer and sound of what is generated. The layers, the audio source, MainCar and the models are
 * all set up before OnConnectCarParts, which does the generating.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;

namespace Wrenchtown.Game.Tests.Assembly;

/// <summary>The town's first car run through the generator the way the town scene does it.</summary>
public class FirstCarTests
{
    [Fact]
    public void The_first_cars_25_models_become_25_parts_with_its_name_in_every_key()
    {
        AutoCar auto = null!;
        using var host = GameHost.Start(_ =>
        {
            GameLayers.Define();
            new SceneObject("Audio Source").AddComponent<AudioSource>();
            var car = VazCarModel.Build(null, new Vector3(-44.5f, 0.1f, 26), 180f);
            auto = car.Root.AddComponent<AutoCar>();
            auto.MainCar = car.Root;
            // Indexing Parts by kind also demands that the model supplies an object for every kind
            // in the list.
            foreach (var kind in CarPartKinds.All)
            {
                auto.SetPart(kind, car.Parts[kind]);
            }
            auto.OnConnectCarParts();
        });
        // Compares order as well as content, so a missing, extra or swapped kind fails.
        Assert.Equal(CarPartKinds.All, auto.Generated.Select(p => p.Kind));
        foreach (var p in auto.Generated)
        {
            Assert.Equal(p.Kind + "_Vaz_Car_Collider", p.Slot.Name);
            Assert.Equal(p.Kind + "(Clone)_PlayerPart", p.PlayerPart.Name);
            Assert.Equal(p.Kind + "_Vaz_Car_Save", p.Save.SaveName);
            Assert.Equal(GameLayers.PartsConnect, p.Slot.Layer);
            Assert.NotNull(p.Slot.GetComponent<PartSound>()!.source);
        }
        var record = auto.MainCar!.GetComponent<EnginesPartsCheck>()!;
        Assert.NotNull(record.EngineReady);
        Assert.NotNull(record.RadiatorReady);
    }
}
