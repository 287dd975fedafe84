/*
 * Checks the player's canvases in the loaded town: which are up at the start, how their buttons
 * are labelled and laid out, how the interaction component is wired, and what the crosshair label
 * says. xUnit builds a new instance for each case, so each has its own scene in _host, and a
 * canvas shown or a listener added in one test does not reach another. The layout checks read the
 * scene as it stands, while the key and gaze checks must step the host before the result appears.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>The player's canvases as a desktop player meets them: shown at the right time, every button keyed, nothing overlapping.</summary>
public sealed class PlayerHudTests : IDisposable
{
    private readonly GameHost _host = SceneProbe.Load(TownScene.BuildIndex);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void On_foot_only_the_player_canvas_is_up()
    {
        // The test takes no step of its own, so this is the state the load leaves behind.
        Assert.True(SceneProbe.Root("PlayerCanvas").ActiveSelf);
        Assert.False(SceneProbe.Root("CarCanvas").ActiveSelf);
        Assert.False(SceneProbe.Root("BikeCanvas").ActiveSelf);
    }

    [Theory]
    [InlineData("PlayerCanvas")]
    [InlineData("CarCanvas")]
    public void Every_button_shows_its_key_and_buttons_shown_together_do_not_overlap(string canvasName)
    {
        var canvas = SceneProbe.Root(canvasName);
        // The car's canvas starts hidden, so it is switched on here; for the player's canvas this
        // changes nothing.
        canvas.SetActive(true);
        var buttons = SceneProbe.Walk(canvas).Select(o => o.GetComponent<Button>()).OfType<Button>().ToArray();
        Assert.NotEmpty(buttons);
        var screen = new Rect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // Hidden buttons are in this list too, so each must have a key and fit the screen; the
        // overlap check further down takes only those whose own active flag is set.
        foreach (var b in buttons)
        {
            // The label must hold at least one character between square brackets, so "[Q]" passes
            // and an empty pair fails.
            Assert.Matches(@"\[[^\]]+\]", b.LabelWithHint);
            // Measured in the canvas's reference units, which is why the limits are the reference
            // size and not that of the window.
            var r = b.RectTransform!.GetCanvasRect();
            Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= screen.XMax && r.YMax <= screen.YMax, $"{b.Name} is off the screen: {r}");
        }
        // Buttons that share a place are never shown together: each pair at one spot is an either-or.
        var shownAtStart = buttons.Where(b => b.SceneObject.ActiveSelf).ToArray();
        // The inner loop starts past i, so each pair is compared once and no button with itself.
        for (int i = 0; i < shownAtStart.Length; i++)
        {
            for (int j = i + 1; j < shownAtStart.Length; j++)
            {
                var a = shownAtStart[i].RectTransform!.GetCanvasRect();
                var c = shownAtStart[j].RectTransform!.GetCanvasRect();
                // Rectangles overlap only when their spans cross on both axes. The comparisons are
                // strict, so a button ending at 100 beside one starting at 100 passes.
                bool overlap = a.XMin < c.XMax && c.XMin < a.XMax && a.YMin < c.YMax && c.YMin < a.YMax;
                Assert.False(overlap, $"{shownAtStart[i].Name} overlaps {shownAtStart[j].Name}");
            }
        }
    }

    [Fact]
    public void Q_presses_only_the_drop_button_that_is_shown()
    {
        var first = SceneProbe.Named("FirstDropButton")[0].GetComponent<Button>()!;
        var drop = SceneProbe.Named("DropButton")[0].GetComponent<Button>()!;
        int firstClicks = 0;
        int dropClicks = 0;
        // Swaps the two buttons in the middle of the click. If one tap of Q went on to press
        // whatever is shown after the swap, the counts would be (1, 1) at once; expecting (1, 0)
        // first rules that out.
        first.OnClick.AddListener(() =>
        {
            firstClicks++;
            first.SceneObject.SetActive(false);
            drop.SceneObject.SetActive(true);
        });
        drop.OnClick.AddListener(() => dropClicks++);
        first.SceneObject.SetActive(true);
        _host.Step();
        _host.Input.Tap(Key.Q);
        _host.Step(2);
        Assert.Equal((1, 0), (firstClicks, dropClicks));
        _host.Input.Tap(Key.Q);
        _host.Step(2);
        Assert.Equal((1, 1), (firstClicks, dropClicks));
    }

    [Fact]
    public void The_interaction_component_is_wired_to_the_rig_and_its_canvases()
    {
        _host.Step();
        // Single both fetches the component and fails if the scene holds a second one.
        var r = Assert.Single(Scene.FindObjectsOfType<Raycast_Main>());
        Assert.Equal(PlayerWiring.ObjectName, r.SceneObject.Name);
        Assert.Same(Scene.Find("RigidBodyFPSController/MainCamera")!.GetComponent<Camera>(), r.PlayerCamera);
        // Tests turn Camera.Main to aim while the interaction ray is cast from m_Camera, so aiming
        // works only if all these references are the same camera.
        Assert.Same(Camera.Main, r.PlayerCamera);
        Assert.Same(r.PlayerCamera, r.m_Camera);
        Assert.Equal("RigidBodyFPSController", r.PlayerCpasule!.Name);
        Assert.Equal("PlayerCanvas", r.PlayerCanvas!.Name);
        Assert.Equal("CarCanvas", r.CarCanvas!.Name);
        Assert.Equal("Main_Pos", r.Main_Pos!.SceneObject.Name);
        Assert.Equal("DropPos", r.DropPos!.SceneObject.Name);
        Assert.Same(Scene.Find("Audio Source")!.GetComponent<AudioSource>(), r.aud);
        Assert.True(Layers.Contains(r.ObjectMask, Layers.NameToLayer("PartsConnect")));
    }

    [Fact]
    public void Looking_at_a_driver_seat_names_it_under_the_crosshair()
    {
        var body = SceneProbe.Root("RigidBodyFPSController");
        // Other objects may carry the same tag, so the root's name narrows the search to this
        // car's seat, and exactly one must match.
        var seat = Assert.Single(SceneProbe.Tagged("Seat"), s => s.Transform.Root.SceneObject.Name == "Vaz_Car");
        // Stand beside the open door frame and look at the seat.
        var target = seat.Transform.Position;
        var car = seat.Transform.Root;
        // Given in the car's own space, so the spot stays beside the door however the car is
        // parked. Only X and Z are used; the height is the ground level plus the centre height,
        // because the body's position is its centre.
        var from = car.TransformPoint(new System.Numerics.Vector3(-1.15f, 0f, 0.05f));
        body.Transform.Position = new System.Numerics.Vector3(from.X, TownPlan.ConcreteY + PlayerRig.CentreHeight, from.Z);
        var cam = Camera.Main!.Transform;
        cam.Rotation = MathX.LookRotation(target - cam.Position);
        _host.Step(2);
        var label = Scene.Find("NameObject")!.GetComponent<Text>()!;
        Assert.True(label.Enabled);
        Assert.Equal("Driver's seat", label.Value);
    }
}
