/*
 * Calls the door's trigger handlers and the light script's methods directly and reads back the
 * animator parameter, object states and lamp intensities. The door test sends two car colliders
 * and a walker through in a set order, since the door must stay up until the last car collider has
 * left. The light test toggles a group of two lamps and then dims them.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Game.Tests.House;

/// <summary>The garage door opening for cars, and the house's light switch and dimmer.</summary>
public sealed class GarageAndLightsTests
{
    [Fact]
    public void The_door_rises_for_a_car_stays_up_while_any_of_its_colliders_is_in_and_ignores_a_walker()
    {
        OpenGarageDoor door = null!;
        Collider[] car = [];
        Collider walker = null!;
        using var host = GameHost.Start(_ =>
        {
            door = new SceneObject("Door").AddComponent<OpenGarageDoor>();
            var c = new AnimatorController("Door").AddBool(OpenGarageDoor.OnParameter);
            // One state without a clip is enough, because the test reads the parameter and not the
            // pose.
            c.AddState("Down", null);
            door.DoorAnim = door.SceneObject.AddComponent<Animator>();
            door.DoorAnim.Controller = c;
            door.DoorSource = door.SceneObject.AddComponent<AudioSource>();
            door.ClipUp = AudioClip.Create("up", new float[100]);
            door.ClipDown = AudioClip.Create("down", new float[100]);
            // One car enters as two colliders on separate objects, both tagged Car.
            car = [Tagged("Body", "Car"), Tagged("Bumper", "Car")];
            walker = Tagged("Player", "Player");
        });
        host.Step();
        door.OnTriggerEnter(walker);
        Assert.False(door.DoorAnim!.GetBool(OpenGarageDoor.OnParameter));
        door.OnTriggerEnter(car[0]);
        door.OnTriggerEnter(car[1]);
        Assert.True(door.DoorAnim.GetBool(OpenGarageDoor.OnParameter));
        Assert.True(door.CarInside);
        door.OnTriggerExit(car[0]);
        // Two entered and one left, so one car collider still holds the door up.
        Assert.True(door.DoorAnim.GetBool(OpenGarageDoor.OnParameter));
        door.OnTriggerExit(walker);
        door.OnTriggerExit(car[1]);
        Assert.False(door.DoorAnim.GetBool(OpenGarageDoor.OnParameter));
        Assert.False(door.CarInside);
    }

    private static Collider Tagged(string name, string tag)
    {
        var o = new SceneObject(name) { Tag = tag };
        return o.AddComponent<BoxCollider>();
    }

    [Fact]
    public void The_switch_hides_then_shows_the_lights_and_the_dimmer_sets_every_lamp()
    {
        LightOffScript script = null!;
        SceneObject group = null!;
        Light[] lamps = [];
        using var host = GameHost.Start(_ =>
        {
            group = new SceneObject("HouseLights");
            lamps = [new SceneObject("A", group.Transform).AddComponent<Light>(), new SceneObject("B", group.Transform).AddComponent<Light>()];
            lamps[1].SceneObject.SetActive(false);
            script = new SceneObject("LightOff").AddComponent<LightOffScript>();
            // The script is given the parent group, not the lamps, so the dimmer has to reach them
            // through it.
            script.lights.Add(group);
            // The slider runs from 0 to 2 and starts at 1, so 0.4 is in range and differs from the
            // start.
            script.slide = UiBuilder.CreateSlider(UiBuilder.CreateCanvas("C").Transform, "S", default, new Vector2(100, 20), 0f, 2f, 1f);
        });
        host.Step();
        script.off();
        Assert.False(group.ActiveSelf);
        // index is 1 while the lights are hidden and 0 while they show; off flips between the two.
        Assert.Equal(1, script.index);
        script.off();
        Assert.True(group.ActiveSelf);
        Assert.Equal(0, script.index);
        // Hidden first, so that on has something to restore.
        script.off();
        script.on();
        Assert.True(group.ActiveSelf);
        Assert.Equal(0, script.index);
        script.sliderr(0.4f);
        Assert.Equal(0.4f, script.slide!.Value);
        // A lamp the clock has put out for the day is dimmed too, so it comes on at the chosen strength.
        Assert.All(lamps, l => Assert.Equal(0.4f, l.Intensity));
    }
}
