/*
 * Checks which dashboard panel, outline and steering wheel the cockpit ray shows for the control
 * the camera faces. StartCockpit wires an optionray with its panels and outlines switched off, and
 * Control then places a prop carrying the option flags in front of the camera. Each test steps the
 * host so the ray can react, then compares the joined names of what is shown. Looking away is done
 * by turning the camera, and needs another Step before the result is visible.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Tests.Interaction;

public class OptionRayTests
{
    /// <summary>
    /// Lets a test decide by hand whether a window button counts as held, which the ray learns
    /// through IWindowGlass.
    /// </summary>
    private sealed class GlassProbe : Component, IWindowGlass
    {
        public bool Held;

        public bool ButtonHeld => Held;
    }

    private sealed class Cockpit
    {
        /// <summary>
        /// Both fields are filled inside the host's start callback, so they are usable once
        /// StartCockpit has returned.
        /// </summary>
        public optionray Ray = null!;
        public GlassProbe Glass = null!;

        public SceneObject[] Panels => new[] { Ray.WipersPanel!, Ray.KeyPanel!, Ray.TurnsPanel!, Ray.StekloPanel!, Ray.GloveBoxPanel!, Ray.AvarikiPanel! };

        public Outline[] Outlines => new[] { Ray.WipersOut!, Ray.KeyOut!, Ray.TurnsOut!, Ray.StekloOut!, Ray.GloveBoxOut!, Ray.AvarikiOut! };

        /// <summary>
        /// Names are joined in the order of Panels, and the result is empty when none is active.
        /// Comparing with a single name therefore also proves that the other five are hidden.
        /// </summary>
        public string ShownPanels => string.Join(",", Panels.Where(p => p.ActiveSelf).Select(p => p.Name));

        /// <summary>
        /// Covers the six outlines wired to the ray, not the one Control puts on the prop itself,
        /// which tests must check separately.
        /// </summary>
        public string LitOutlines => string.Join(",", Outlines.Where(o => o.Enabled).Select(o => o.Name));

        public void Aim(SceneObject target) => Ray.m_Camera!.Transform.LookAt(target.Transform.Position);
    }

    private static GameHost StartCockpit(out Cockpit cockpit)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local, which refers
        // to the same object.
        var c = new Cockpit();
        cockpit = c;
        return GameHost.Start(_ =>
        {
            var cam = new SceneObject("CarCamera").AddComponent<Camera>();
            var ray = new SceneObject("OptionRay").AddComponent<optionray>();
            ray.m_Camera = cam;
            // The layer is a bit mask, not an index: layer 3, for example, would give 8. Props on
            // other layers are outside it.
            ray.Layer = 1 << InteractionFixture.PropsLayer;
            SceneObject Panel(string name)
            {
                var p = new SceneObject(name);
                p.SetActive(false);
                return p;
            }
            Outline Out(string name)
            {
                var o = new SceneObject(name).AddComponent<Outline>();
                o.Enabled = false;
                return o;
            }
            (ray.WipersPanel, ray.KeyPanel, ray.TurnsPanel) = (Panel("Wipers"), Panel("Key"), Panel("Turns"));
            (ray.StekloPanel, ray.GloveBoxPanel, ray.AvarikiPanel) = (Panel("Steklo"), Panel("GloveBox"), Panel("Avariki"));
            (ray.WipersOut, ray.KeyOut, ray.TurnsOut) = (Out("WipersOut"), Out("KeyOut"), Out("TurnsOut"));
            (ray.StekloOut, ray.GloveBoxOut, ray.AvarikiOut) = (Out("StekloOut"), Out("GloveBoxOut"), Out("AvarikiOut"));
            ray.OptionCanvas = Panel("OptionCanvas");
            // The second wheel starts hidden and the usual one visible, so a test can see the swap
            // in both objects.
            ray.SteeringWheelSecond = Panel("SteeringWheelSecond");
            ray.SteeringWheelOrig = new SceneObject("SteeringWheelOrig");
            c.Glass = new SceneObject("Glass").AddComponent<GlassProbe>();
            ray.StekloCs = c.Glass;
            c.Ray = ray;
        });
    }

    /// <summary>
    /// Builds a prop at z = 1 with the chosen option flags, its own outline switched off and a
    /// hidden child. That child is what the glove box test expects to open as GetChild(0).
    /// </summary>
    private static SceneObject Control(string name, float x, Action<OptionBool> flags)
    {
        var obj = InteractionFixture.Prop(name, new Vector3(x, 0, 1f), marker: false);
        flags(obj.AddComponent<OptionBool>());
        obj.AddComponent<Outline>().Enabled = false;
        new SceneObject(name + "_Open", obj.Transform).SetActive(false);
        return obj;
    }

    [Fact]
    public void Key_and_turns_together_end_with_only_the_turn_panel()
    {
        using var host = StartCockpit(out var c);
        // Both flags are set on one control to pin down precedence: the turn panel wins, and
        // neither the key panel nor its outline may stay on.
        var stalk = Control("Stalk", 0, o => (o.Key, o.Turns) = (true, true));
        host.Step();
        Assert.Equal("Turns", c.ShownPanels);
        Assert.Equal("TurnsOut", c.LitOutlines);
        Assert.True(c.Ray.OptionCanvas!.ActiveSelf && c.Ray.SteeringWheelSecond!.ActiveSelf);
        Assert.False(c.Ray.SteeringWheelOrig!.ActiveSelf);
        Assert.Same(stalk, c.Ray.SelectedObject);
    }

    [Fact]
    public void The_glove_box_opens_its_panel_and_first_child_and_looking_away_closes_them()
    {
        using var host = StartCockpit(out var c);
        var box = Control("GloveBox_", 0, o => o.Bardachok = true);
        host.Step();
        Assert.Equal("GloveBox", c.ShownPanels);
        Assert.True(box.Transform.GetChild(0).SceneObject.ActiveSelf);
        // The glove box leaves the usual steering wheel in place, unlike the stalk in the test
        // above.
        Assert.True(c.Ray.SteeringWheelOrig!.ActiveSelf);

        // The control sits at z = 1, so aiming at z = -5 turns the camera the opposite way and the
        // ray no longer meets it.
        c.Ray.m_Camera!.Transform.LookAt(new Vector3(0, 0, -5));
        host.Step();
        Assert.Equal("", c.ShownPanels);
        Assert.False(box.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(c.Ray.OptionCanvas!.ActiveSelf);
        Assert.True(c.Ray.SteeringWheelOrig.ActiveSelf);
    }

    [Fact]
    public void The_glass_panel_lights_its_own_control_and_stays_while_a_button_is_held()
    {
        using var host = StartCockpit(out var c);
        var glass = Control("Window", 0, o => o.Steklo_ = true);
        host.Step();
        Assert.Equal("Steklo", c.ShownPanels);
        // Glass is the exception among these controls: the prop's own outline lights up and
        // StekloOut stays dark.
        Assert.True(glass.GetComponent<Outline>()!.Enabled);
        Assert.False(c.Ray.StekloOut!.Enabled);

        // The button must be held before the camera turns, or the panel would close on the next
        // step. Holding keeps only the panel; the outline still goes out.
        c.Glass.Held = true;
        c.Ray.m_Camera!.Transform.LookAt(new Vector3(0, 0, -5));
        host.Step();
        Assert.Equal("Steklo", c.ShownPanels);
        Assert.False(glass.GetComponent<Outline>()!.Enabled);

        // Releasing closes the panel on the next step, with the camera still turned away.
        c.Glass.Held = false;
        host.Step();
        Assert.Equal("", c.ShownPanels);
    }

    [Theory]
    [InlineData("wipers", "Wipers", "WipersOut", true)]
    [InlineData("key", "Key", "KeyOut", true)]
    [InlineData("avariki", "Avariki", "AvarikiOut", false)]
    public void Each_control_shows_its_own_panel(string flag, string panel, string outline, bool secondWheel)
    {
        using var host = StartCockpit(out var c);
        Control("Control", 0, o =>
        {
            o.Wipers = flag == "wipers";
            o.Key = flag == "key";
            o.Avariki = flag == "avariki";
        });
        // The key panel and outline start switched on, so the wipers and avariki cases also prove
        // that what was shown before is cleared.
        c.Ray.KeyPanel!.SetActive(true);
        c.Ray.KeyOut!.Enabled = true;
        host.Step();
        Assert.Equal(panel, c.ShownPanels);
        Assert.Equal(outline, c.LitOutlines);
        Assert.Equal(secondWheel, c.Ray.SteeringWheelSecond!.ActiveSelf);
    }
}
