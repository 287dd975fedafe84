/*
 * Checks the touch control schemes, the camera button, photo mode and the two showcase scripts.
 * Each test builds just the objects that its script refers to, calls the public handlers as
 * buttons would, and reads the result from the scene or from VehicleSettings. The carousel takes
 * its cars from the children of its own object, so their order there is the order of selection.
 * The slide-in has no handler: it is driven by frames alone, and by being switched off.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Driving;

/// <summary>The control scheme buttons, the camera button, photo mode, the showcase carousel and its slide-in.</summary>
public class SchemesAndShowcaseTests
{
    /// <summary>
    /// The last press decides, whatever came before: "steer arrows" ends with index 0 and green on
    /// the arrows only. The index is the script's own number, checked apart from the scheme
    /// constant.
    /// </summary>
    [Theory]
    [InlineData("steer", VehicleSettings.TouchSteeringWheel, 1, "steering")]
    [InlineData("tilt", VehicleSettings.TouchTilt, 2, "Gyor")]
    [InlineData("steer arrows", VehicleSettings.TouchButtons, 0, "Arrows")]
    [InlineData("tilt steer", VehicleSettings.TouchSteeringWheel, 1, "steering")]
    public void The_chosen_scheme_is_set_and_only_its_button_is_green(string presses, int scheme, int index, string green)
    {
        using var host = GameHost.Start(_ =>
        {
            var s = new SceneObject("Schemes").AddComponent<SetMobileController>();
            (s.steering, s.Gyor, s.Arrows) = (Image("steering"), Image("Gyor"), Image("Arrows"));
        });
        host.Step();
        var schemes = Scene.FindObjectOfType<SetMobileController>()!;
        foreach (var p in presses.Split(' '))
        {
            // Any word other than "steer" and "tilt" presses the arrows button.
            Action press = p switch { "steer" => schemes.steer, "tilt" => schemes.accelerometer, _ => schemes.arrows };
            press();
        }
        Assert.Equal(scheme, VehicleSettings.TouchControlScheme);
        Assert.Equal(index, schemes.index);
        foreach (var image in new[] { schemes.steering!, schemes.Gyor!, schemes.Arrows! })
        {
            Assert.Equal(image.Name == green ? SetMobileController.Chosen : SetMobileController.NotChosen, image.Color);
        }
    }

    /// <summary>
    /// The first press is what brings the chase view, so the round trip is the two presses after
    /// it. The gestures object is hidden in the chase view and shown in first person.
    /// </summary>
    [Fact]
    public void Two_camera_presses_from_the_chase_view_come_back_to_it_with_its_own_settings()
    {
        using var host = GameHost.Start(_ =>
        {
            new SceneObject("Camera").AddComponent<VehicleCamera>();
            var s = new SceneObject("Schemes").AddComponent<SetMobileController>();
            s.Emot = new SceneObject("Gestures");
        });
        host.Step();
        var camera = Scene.FindObjectOfType<VehicleCamera>()!;
        var schemes = Scene.FindObjectOfType<SetMobileController>()!;
        schemes.ChangeCamera();
        Assert.Equal(VehicleCameraMode.ThirdPerson, camera.Mode);
        Assert.False(schemes.Emot!.ActiveSelf);
        schemes.ChangeCamera();
        Assert.Equal(VehicleCameraMode.FirstPerson, camera.Mode);
        Assert.True(schemes.Emot.ActiveSelf);
        schemes.ChangeCamera();
        Assert.Equal(VehicleCameraMode.ThirdPerson, camera.Mode);
        // Read after the return, so the settings must be applied on this entry too and not be left
        // over from first person.
        Assert.Equal((1.41f, 7f, 13.4f, false), (camera.Height, camera.Distance, camera.Pitch, camera.AutoReverseView));
    }

    [Fact]
    public void Photo_mode_puts_the_interface_away_until_its_one_button_brings_it_back()
    {
        using var host = GameHost.Start(_ =>
        {
            var m = new SceneObject("Photo").AddComponent<CameraMode>();
            m.canvases = new SceneObject("Canvases");
            m.PanelButton = new SceneObject("Back");
            m.PanelButton.SetActive(false);
        });
        host.Step();
        var mode = Scene.FindObjectOfType<CameraMode>()!;
        mode.On();
        Assert.True(mode.IsOn);
        Assert.False(mode.canvases!.ActiveSelf);
        mode.off();
        Assert.False(mode.IsOn);
        Assert.True(mode.canvases.ActiveSelf);
    }

    /// <summary>
    /// The previous arrow works when the chosen index is above 0, and the next arrow when it is
    /// below the last car: with 3 cars, index 1 allows both and index 2 only the previous. A lone
    /// car greys both. Frames may differ in number from cars, as with one frame for three cars.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, false, true)]
    [InlineData(3, 3, 1, true, true)]
    [InlineData(3, 3, 2, true, false)]
    [InlineData(3, 1, 2, true, false)]
    [InlineData(1, 2, 0, false, false)]
    public void The_carousel_shows_one_car_and_its_frame_and_greys_the_arrow_that_leads_nowhere(int cars, int frames, int chosen, bool previous, bool next)
    {
        using var host = GameHost.Start(_ =>
        {
            var root = new SceneObject("Showcase");
            for (int i = 0; i < cars; i++)
            {
                new SceneObject("Car" + i, root.Transform);
            }
            var s = root.AddComponent<CarSelection>();
            var canvas = UiBuilder.CreateCanvas("Canvas");
            s.previousButton = UiBuilder.CreateButton(canvas.Transform, "Previous", "<", Vector2.Zero, new Vector2(50f, 50f));
            s.nextButton = UiBuilder.CreateButton(canvas.Transform, "Next", ">", new Vector2(100f, 0f), new Vector2(50f, 50f));
            for (int i = 0; i < frames; i++)
            {
                s.Ramki.Add(new SceneObject("Frame" + i));
            }
        });
        host.Step();
        var carousel = Scene.FindObjectOfType<CarSelection>()!;
        // The first car must show after the start alone, before anything is selected.
        Assert.True(carousel.Transform.Children[0].SceneObject.ActiveSelf);
        carousel.selcar(chosen);
        Assert.Equal(previous, carousel.previousButton!.Interactable);
        Assert.Equal(next, carousel.nextButton!.Interactable);
        for (int i = 0; i < cars; i++)
        {
            Assert.Equal(i == chosen, carousel.Transform.Children[i].SceneObject.ActiveSelf);
        }
        for (int i = 0; i < frames; i++)
        {
            // A single frame is left as it is.
            Assert.Equal(frames < 2 || i == chosen, carousel.Ramki[i].ActiveSelf);
        }
        // ChangeCar takes a step relative to the current car, so -2 from index 2 returns to 0. For
        // a row that chose 0 the step is zero and the carousel stays where it is.
        carousel.ChangeCar(-chosen);
        Assert.Equal(0, carousel.currentCar);
        Assert.False(carousel.previousButton.Interactable);
    }

    /// <summary>
    /// Each frame leaves 0.9 of the gap, so ten frames cover 1 - 0.9^10 = 0.6513 of it. From X = 10
    /// towards 0 that leaves about 3.487.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(10, 0.6513f)]
    public void The_slide_in_covers_a_tenth_of_the_gap_each_frame_and_goes_back_when_switched_off(int frames, float share)
    {
        using var host = GameHost.Start(_ =>
        {
            var o = new SceneObject("Car");
            o.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            o.AddComponent<CarAnimation>().finalPosition = Vector3.Zero;
        });
        // No step is run before this, unlike in the other tests, because every step counts as a
        // frame of the slide.
        var slide = Scene.FindObjectOfType<CarAnimation>()!;
        host.Step(frames);
        Assert.Equal(10f * (1f - share), slide.Transform.LocalPosition.X, 3);
        // The return must happen on switching off, since no step follows before the position is
        // read.
        slide.Enabled = false;
        Assert.Equal(new Vector3(10f, 0f, 0f), slide.Transform.LocalPosition);
    }

    /// <summary>
    /// The object's name is what the colour check compares with the green column, so it has to
    /// match the names in the rows.
    /// </summary>
    private static Image Image(string name) => new SceneObject(name).AddComponent<Image>();
}
