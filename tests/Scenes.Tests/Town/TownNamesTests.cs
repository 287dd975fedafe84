/*
 * Guards the object names, tags, layers and child order through which the town's scripts find
 * things, so a rename or a reordering in the scene fails here. A single built town is shared by
 * the whole class through the fixture, so the tests only read the scene and can run in any order.
 * SceneProbe searches by name or tag, and the assertions then check the root, layer, parent or
 * local position of what was found.
 */
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>The names and tags the game's components look up exist once, where the components expect them.</summary>
public sealed class TownNamesTests(BuiltTown town) : IClassFixture<BuiltTown>
{
    /// <summary>
    /// Owned and disposed of by the fixture, not by this class; changing the scene through it would
    /// leak into the other tests.
    /// </summary>
    private readonly GameHost _host = town.Host;

    public static TheoryData<string, string> RootObjects => new()
    {
        { "Vaz_Car", "Car" },
        { "FORD F-150 1984", "Car" },
        { "AZLK_2141", "Car" },
        { "Gazel", "Car" },
        { "ATV", "Car" },
        { "BMW_E28", "Car" },
        { "RigidBodyFPSController", "Player" },
        { "rigid_bike", "Untagged" },
        { "Boat", "Untagged" },
        { "Audio Source", "Untagged" },
        { "LaptopObj", "Laptop" },
        { "MissionWayp", "Untagged" },
        { "EatHP", "Untagged" },
        { "WaterHP", "Untagged" },
        { "Boxes", "Boxes" },
    };

    [Theory]
    [MemberData(nameof(RootObjects))]
    public void A_looked_up_object_is_a_single_root_with_its_tag(string name, string tag)
    {
        var o = SceneProbe.Root(name);
        // Root finds the top-level object, while Named also reaches nested ones, so a child
        // elsewhere with the same name fails here even though the root is right.
        Assert.Single(SceneProbe.Named(name));
        Assert.Equal(tag, o.Tag);
        Assert.Same(o, _host.Find(name));
    }

    [Theory]
    [InlineData("Player", "RigidBodyFPSController")]
    [InlineData("MainCamera", "RigidBodyFPSController")]
    [InlineData("SeatBike", "rigid_bike")]
    [InlineData("Bike", "rigid_bike")]
    [InlineData("Boxes", "Boxes")]
    [InlineData("Laptop", "LaptopObj")]
    [InlineData("FL_Car", "Vaz_Car")]
    [InlineData("RR_Car", "Vaz_Car")]
    [InlineData("RLL_Gazel", "Gazel")]
    [InlineData("RRR_Gazel", "Gazel")]
    [InlineData("FR_ATV", "ATV")]
    public void A_unique_tag_is_on_one_object_under_the_expected_root(string tag, string root)
    {
        // Assert.Single fails on none as well as on two, and returns the one match, whose topmost
        // ancestor is then compared by name.
        var o = Assert.Single(SceneProbe.Tagged(tag));
        Assert.Equal(root, o.Transform.Root.SceneObject.Name);
    }

    [Fact]
    public void Every_drivable_car_has_one_driver_seat_and_a_spawn_point_beside_it()
    {
        string[] cars = ["Vaz_Car", "FORD F-150 1984", "AZLK_2141", "Gazel", "ATV", "BMW_E28"];
        var seats = SceneProbe.Tagged("Seat");
        // Six seats in total, together with exactly one under each of the six roots below, leaves
        // no seat anywhere else in the town.
        Assert.Equal(cars.Length, seats.Length);
        foreach (var car in cars)
        {
            var root = SceneProbe.Root(car);
            var seat = Assert.Single(seats, s => s.Transform.Root == root.Transform);
            Assert.Equal(Layers.NameToLayer("Interact"), seat.Layer);
            var spawn = SceneKit.Descendant(root, "SpawnPoint");
            Assert.NotNull(spawn);
            // Measured in the car's own space, so its heading does not matter. A car turned by 180
            // degrees with its spawn point 1.15 to the world's right still gives a local X of
            // -1.15, which passes.
            var local = root.Transform.InverseTransformPoint(spawn.Transform.Position);
            Assert.True(local.X < -0.9f, $"{car}: the spawn point should be outside the left (driver's) side");
        }
    }

    [Fact]
    public void The_player_rig_has_its_cameras_and_hand_points()
    {
        var body = SceneProbe.Root("RigidBodyFPSController");
        Assert.Equal(Layers.NameToLayer("Player"), body.Layer);
        var camera = Assert.Single(SceneProbe.Tagged("MainCamera"));
        Assert.Same(body.Transform, camera.Transform.Parent);
        Assert.Same(camera.GetComponent<Camera>(), Camera.Main);
        // Only the name is used from each entry. The points must hang directly under the camera,
        // so that whatever they hold turns with the view.
        foreach (var (name, _, _) in PlayerRig.HandPoints)
        {
            var hand = Assert.Single(SceneProbe.Named(name));
            Assert.Same(camera.Transform, hand.Transform.Parent);
            Assert.True(hand.Transform.LocalPosition.Z > 0.3f, $"{name} should be in front of the view");
        }
        var carCamera = SceneProbe.Root("CarCamera");
        Assert.False(carCamera.ActiveSelf);
        Assert.NotNull(carCamera.GetComponent<Camera>());
    }

    [Fact]
    public void The_store_has_92_addresses_each_with_a_hidden_destination_trigger()
    {
        var boxes = SceneProbe.Root("Boxes");
        Assert.Equal(TownScatter.AddressCount, boxes.Transform.ChildCount);
        foreach (var address in boxes.Transform.Children)
        {
            // The trigger is reached by position, not by name, so another child placed before it
            // in an address would break this lookup. It starts inactive, and GetChild still
            // returns it.
            var trigger = address.GetChild(0).SceneObject;
            Assert.False(trigger.ActiveSelf);
            Assert.True(Assert.Single(SceneKit.BoxesOf(trigger)).Trigger);
        }
    }

    [Fact]
    public void The_laptop_screen_is_the_first_child_of_the_first_child_and_starts_hidden()
    {
        var laptop = SceneProbe.Root("LaptopObj");
        // Child order is the contract here: inserting an object ahead of either first child would
        // make this path lead to something other than the screen.
        var screen = laptop.Transform.GetChild(0).GetChild(0).SceneObject;
        Assert.False(screen.ActiveSelf);
        // The garage plan is flat, so the laptop's world X and Z become the plan's X and Y, and
        // its height is ignored.
        Assert.True(TownPlan.Garage.Contains(new(laptop.Transform.Position.X, laptop.Transform.Position.Z)));
    }

    [Fact]
    public void Ground_surfaces_carry_the_tags_the_footsteps_and_tyres_read()
    {
        foreach (var tag in new[] { "Grass", "Road", "Concrete" })
        {
            // Tagged objects without a box are dropped first, so the layer rule applies just to
            // surfaces that can be hit. The NotEmpty check has to follow, because Assert.All
            // passes on an empty list.
            var surfaces = SceneProbe.Tagged(tag).Where(o => SceneKit.BoxesOf(o).Count > 0).ToArray();
            Assert.NotEmpty(surfaces);
            Assert.All(surfaces, s => Assert.Equal(Layers.NameToLayer("Ground"), s.Layer));
        }
        var water = Assert.Single(SceneProbe.Tagged("Water"));
        Assert.Equal(4, water.Layer);
        Assert.True(Assert.Single(SceneKit.BoxesOf(water)).Trigger);
        Assert.True(water.Transform.Position.Y < 0f);
    }
}
