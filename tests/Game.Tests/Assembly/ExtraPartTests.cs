/*
 * Calls AutoCar.MakePart directly for a model that is not among the car's own kinds, then compares
 * the result with a generated hood. The hood serves as the yardstick for layers, tags, ghost
 * material and sound, so those values are not spelled out here. Both parts are made inside the
 * start callback and checked without stepping the host.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Assembly;

public class ExtraPartTests
{
    /// <summary>
    /// The fifth text is the English one, and the sole entry that DetailNameEnglish can match
    /// below.
    /// </summary>
    private static readonly TenTexts _names = new("К", "C", "C", "К", "Carburetor", "م", "C", "V", "K", "G");

    [Theory]
    [InlineData(EngineSlot.Carburetor)]
    [InlineData(EngineSlot.Accumulator)]
    public void A_part_outside_the_kinds_is_made_by_the_same_generator_and_links_its_engine_record(EngineSlot engine)
    {
        AutoCar car = null!;
        GeneratedPart extra = null!;
        GeneratedPart hood = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            // A hood alone brings no EnginesPartsCheck onto the body, so the record read below
            // comes from the MakePart call.
            car = CarFixture.Generated("Vaz_Car", ["Hood"]);
            var model = CarFixture.Model("Carburetor", car.MainCar!.Transform, new Vector3(0, 0.8f, 1.2f));
            extra = car.MakePart(model, "Carburetor", _names, engine: engine);
            hood = CarFixture.Part(car, "Hood");
        });
        var record = car.MainCar!.GetComponent<EnginesPartsCheck>()!;
        var ready = extra.Slot.GetComponent<PartReady>();

        Assert.NotNull(ready);
        // The engine argument picks the field, not the part's name: both rows pass "Carburetor",
        // yet the second must fill AccumulatorReady.
        Assert.Same(ready, engine == EngineSlot.Carburetor ? record.CarburetorReady : record.AccumulatorReady);
        Assert.DoesNotContain(extra, car.Generated);
        Assert.Equal(("Carburetor_Vaz_Car_Collider", "Carburetor_Green", "Carburetor(Clone)_PlayerPart"), (extra.Slot.Name, extra.Ghost.Name, extra.PlayerPart.Name));
        Assert.Equal("Carburetor", extra.PlayerPart.GetComponent<BoolCheck>()!.DetailNameEnglish);
        // Made alike: the same layers, tags, ghost paint and sound as a part of the car's own kinds.
        Assert.Equal((hood.Slot.Layer, hood.Slot.Tag, hood.PlayerPart.Layer, hood.PlayerPart.Tag), (extra.Slot.Layer, extra.Slot.Tag, extra.PlayerPart.Layer, extra.PlayerPart.Tag));
        Assert.Same(hood.Ghost.GetComponent<MeshRenderer>()!.SharedMaterials[0], extra.Ghost.GetComponent<MeshRenderer>()!.SharedMaterials[0]);
        Assert.Equal(hood.Slot.GetComponent<PartSound>()!.clips, extra.Slot.GetComponent<PartSound>()!.clips);
        Assert.Same(hood.Slot.GetComponent<PartSound>()!.source, extra.Slot.GetComponent<PartSound>()!.source);
    }
}
