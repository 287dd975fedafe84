/*
 * Checks the grinder and the polisher as held tools: aim at the door, switch on, let time pass,
 * let go. The scene comes from TuningFixture, whose 0.02 s frames make one second fifty steps.
 * Take must come before On, because the tool needs a frame with the door in view to select it. The
 * tests then compare the gauge, the materials and the stored keys at chosen seconds, and those
 * that restart the host check that a finished job is loaded again.
 */
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Tuning;

public class HandToolTests
{
    /// <summary>
    /// The order is gauge, red, orange, green, and the expected arrays in the tests follow it.
    /// </summary>
    private static bool[] Lamps(TuningFixture f) => [f.Level.ActiveSelf, f.Red.ActiveSelf, f.Orange.ActiveSelf, f.Green.ActiveSelf];

    /// <summary>
    /// The tool is enabled only after the camera has been aimed, and the single frame lets it pick
    /// up the part in view.
    /// </summary>
    private static void Take(GameHost host, TuningFixture f, bool grinder)
    {
        f.AimAtDoor();
        (grinder ? f.Grinder : f.Polisher).Enabled = true;
        host.Step();
    }

    [Fact]
    public void Three_seconds_of_grinding_show_red_orange_green_then_store_the_part_s_key_and_it_comes_up_clean()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = TuningFixture.Start(out var f, dataDir: dataDir);
        Take(host, f, grinder: true);
        Assert.Same(f.Polish, f.Grinder.SelectedObject);

        f.Grinder.On();
        // The first reading is taken before any time passes: red lights in the call to On itself.
        // Orange follows at 1 s and green at 2 s, yet the key is stored only at 3 s.
        var lamps = new List<bool[]> { Lamps(f) };
        for (int i = 0; i < 2; i++)
        {
            host.StepSeconds(1f);
            lamps.Add(Lamps(f));
        }
        Assert.Equal([true, true, false, false], lamps[0]);
        Assert.Equal([true, true, true, false], lamps[1]);
        Assert.Equal([true, true, true, true], lamps[2]);
        Assert.False(host.Prefs.HasKey("Door_FL_Rust"));
        Assert.True(f.Grinder.sparks!.ActiveSelf);

        host.StepSeconds(1f);
        Assert.Equal(1, host.Prefs.GetInt("Door_FL_Rust"));
        Assert.Same(f.Paint, f.Fitted.SharedMaterial);
        Assert.Same(f.Paint, f.Loose.SharedMaterial);
        Assert.Equal([false, false, false, false], Lamps(f));
        f.Grinder.Off();
        Assert.Equal(0, f.Grinder.RustInt);

        host.Restart();
        host.Step();
        var door = host.Get("Door_FL_PlayerPart").GetComponent<MeshRenderer>()!;
        Assert.Equal("Paint", door.SharedMaterial.Name);
        Assert.Equal("Paint", host.Get("Door_FL").GetComponent<MeshRenderer>()!.SharedMaterial.Name);
    }

    /// <summary>
    /// 2.9 s tries the edge just before completion. The 2 s after letting go bring the total past
    /// three, so a countdown left running would store the key and fail the test.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(2.9f)]
    public void Letting_go_before_three_seconds_leaves_the_rust_and_stores_nothing(float seconds)
    {
        using var host = TuningFixture.Start(out var f);
        Take(host, f, grinder: true);
        f.Grinder.On();
        host.StepSeconds(seconds);
        f.Grinder.Off();
        host.StepSeconds(2f);

        Assert.False(host.Prefs.HasKey("Door_FL_Rust"));
        Assert.Same(f.RustMaterial, f.Loose.SharedMaterial);
        Assert.Equal(0, f.Grinder.RustInt);
        Assert.False(f.Grinder.sparks!.ActiveSelf);
    }

    /// <summary>
    /// The door is in view for 2.5 s and later for 2 s, 4.5 s in all. Nothing may be stored, so
    /// looking away must drop the seconds gathered, and looking back without a new On must not
    /// finish the job.
    /// </summary>
    [Fact]
    public void Looking_away_stops_the_grinding_and_another_part_is_not_finished_by_the_first_one_s_seconds()
    {
        using var host = TuningFixture.Start(out var f);
        Take(host, f, grinder: true);
        f.Grinder.On();
        host.StepSeconds(2.5f);
        f.AimAtNothing();
        host.StepSeconds(2f);
        f.AimAtDoor();
        host.StepSeconds(2f);

        Assert.False(host.Prefs.HasKey("Door_FL_Rust"));
        Assert.Same(f.RustMaterial, f.Loose.SharedMaterial);
    }

    [Fact]
    public void Polishing_from_dull_raises_the_finish_each_second_and_stores_it_once_fully_polished()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = TuningFixture.Start(out var f, dataDir: dataDir);
        Take(host, f, grinder: false);
        f.Polisher.On();
        // The first raise happens in On, so the list begins at 0.2 and 0.18 rather than at zero.
        // Each further second adds the same again, and the fifth entry, at 4 s, is the full
        // finish.
        var seen = new List<(float Metallic, float Gloss)> { (f.Polish.Metallic, f.Polish.Smoothnes) };
        for (int i = 0; i < 4; i++)
        {
            host.StepSeconds(1f);
            seen.Add((f.Polish.Metallic, f.Polish.Smoothnes));
        }
        float[] metallic = [0.2f, 0.4f, 0.6f, 0.8f, 1.0f];
        float[] gloss = [0.18f, 0.36f, 0.54f, 0.72f, 0.9f];
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(metallic[i], seen[i].Metallic, 1e-4f);
            Assert.Equal(gloss[i], seen[i].Gloss, 1e-4f);
        }
        Assert.Equal(1f, f.Loose.SharedMaterial.GetFloat(Material.MetallicProperty), 1e-4f);
        Assert.Equal(0.9f, f.Fitted.SharedMaterial.GetFloat(Material.GlossinessProperty), 1e-4f);
        // Full polish on screen is not yet stored; the keys appear one second later, at 5 s.
        Assert.False(host.Prefs.HasKey("Door_FL_Metallic"));
        host.StepSeconds(1f);
        Assert.Equal(1f, host.Prefs.GetFloat("Door_FL_Metallic"), 1e-4f);
        Assert.Equal(0.9f, host.Prefs.GetFloat("Door_FL_Smooth"), 1e-4f);
        // Only this part's own copies shine: the shared material is untouched.
        Assert.Equal(0f, f.RustMaterial.GetFloat(Material.MetallicProperty));
        f.Polisher.Off();

        host.Restart();
        host.Step();
        var door = host.Get("Door_FL_PlayerPart").GetComponent<MeshRenderer>()!;
        Assert.Equal(0.9f, door.SharedMaterial.GetFloat(Material.GlossinessProperty), 1e-4f);
    }

    [Fact]
    public void Letting_the_polisher_go_after_three_seconds_leaves_the_raised_finish_on_screen_and_nothing_stored()
    {
        using var host = TuningFixture.Start(out var f);
        Take(host, f, grinder: false);
        f.Polisher.On();
        // In 2.5 s there are three raises, at 0, 1 and 2 s: 3 × 0.2 = 0.6 metallic and 3 × 0.18 =
        // 0.54 gloss.
        host.StepSeconds(2.5f);
        f.Polisher.Off();
        host.StepSeconds(2f);

        Assert.Equal(0.6f, f.Polish.Metallic, 1e-4f);
        Assert.Equal(0.54f, f.Polish.Smoothnes, 1e-4f);
        Assert.Equal(0.54f, f.Loose.SharedMaterial.GetFloat(Material.GlossinessProperty), 1e-4f);
        Assert.False(host.Prefs.HasKey("Door_FL_Metallic"));
        Assert.False(host.Prefs.HasKey("Door_FL_Smooth"));
    }

    [Fact]
    public void Grinding_a_polished_part_clean_starts_its_polish_again_from_dull_but_keeps_the_stored_values()
    {
        // The stored finish is seeded before the scene is built, so the door comes up already
        // polished.
        using var host = TuningFixture.Start(out var f, seed: () =>
        {
            PreferencesStore.SetFloat("Door_FL_Metallic", 1f);
            PreferencesStore.SetFloat("Door_FL_Smooth", 0.9f);
        });
        host.Step();
        Assert.Equal(1f, f.Polish.Metallic);
        Take(host, f, grinder: true);
        f.Grinder.On();
        host.StepSeconds(3.1f);
        f.Grinder.Off();

        // Only the values in memory fall to zero; the preferences keep 1 and 0.9. The next polish
        // therefore begins at 0.2, one raise above dull, rather than at the stored finish.
        Assert.Equal(0f, f.Polish.Metallic);
        Assert.Equal(0f, f.Polish.Smoothnes);
        Assert.Equal(1f, host.Prefs.GetFloat("Door_FL_Metallic"));
        Assert.Equal(0.9f, host.Prefs.GetFloat("Door_FL_Smooth"), 1e-6f);
        f.Polisher.Enabled = true;
        f.Grinder.Enabled = false;
        host.Step();
        f.Polisher.On();
        Assert.Equal(0.2f, f.Polish.Metallic, 1e-4f);
    }

    [Fact]
    public void Putting_the_tool_down_while_it_runs_stops_it_and_clears_its_gauge()
    {
        using var host = TuningFixture.Start(out var f);
        Take(host, f, grinder: true);
        f.Grinder.On();
        host.StepSeconds(1.5f);
        // The tool is disabled without a call to Off, so the disabling itself has to stop the
        // work. 1.5 s plus 3 s would otherwise be enough to finish the part.
        f.Grinder.Enabled = false;
        host.StepSeconds(3f);

        Assert.Equal(0, f.Grinder.ClickCheck);
        Assert.Equal([false, false, false, false], Lamps(f));
        Assert.False(host.Prefs.HasKey("Door_FL_Rust"));
    }
}
