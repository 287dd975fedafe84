/*
 * Checks how SkyboxManager fades from one picture to the next, queues requests made meanwhile and
 * stays single across scenes. The fade tests use a ClockFixture with multiplier 0, so the clock
 * stands still and starts no fades of its own. They step frame by frame at 60 a second, which
 * makes the end of a fade an exact frame count.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Game.Tests.World;

public sealed class SkyTests
{
    [Fact]
    public void A_fade_of_2_s_reaches_its_target_exactly_2_s_after_the_request_and_not_before()
    {
        using var f = new ClockFixture(9f, 0f);
        f.Host.Step();
        f.Sky.ChangeSkyBoxTexture(f.Night);
        // Two seconds are 120 frames, so after 119 the blend is near 119 / 120 = 0.992 and the
        // next frame completes it.
        f.Host.Step(119);
        float before = f.SkyMaterial.GetFloat(SkyboxManager.Blend);
        Assert.InRange(before, 0.98f, 0.999f);
        Assert.True(f.Sky.isTransitioning);
        f.Host.Step();
        Assert.Equal(1f, f.SkyMaterial.GetFloat(SkyboxManager.Blend));
        Assert.False(f.Sky.isTransitioning);
        // The sky now shows the second texture slot, so the next fade will load the first.
        Assert.False(f.Sky.firstTextureActive);
    }

    [Fact]
    public void Requests_during_a_fade_wait_in_order_and_the_next_starts_the_frame_after_a_fade_ends()
    {
        using var f = new ClockFixture(9f, 0f);
        f.Host.Step();
        // Starts at once and lasts 60 frames, so the queue holds just the two requests that
        // follow.
        f.Sky.ChangeSkyBoxTexture(f.Night, 1f);
        f.Sky.ChangeSkyBoxTexture(f.Sunless);
        f.Sky.ChangeSkyBoxTexture(f.Day);
        Assert.Equal([f.Sunless, f.Day], f.Sky.textureQueue);
        f.Host.Step(60);
        // The frame that ends a fade does not take the next request; both still wait until the
        // step after.
        Assert.False(f.Sky.isTransitioning);
        Assert.Equal(2, f.Sky.textureQueue.Count);
        f.Host.Step();
        Assert.True(f.Sky.isTransitioning);
        // The second fade runs back towards "_Tex", which now holds the next picture.
        Assert.Same(f.Sunless, f.SkyMaterial.GetTexture(SkyboxManager.TexA));
        Assert.Equal([f.Day], f.Sky.textureQueue);
    }

    [Theory]
    [InlineData("4.5", 4.5f)]
    [InlineData("soon", 2f)]
    [InlineData("NaN", 2f)]
    public void The_duration_field_sets_the_shared_skys_fade_and_ignores_what_is_no_number(string text, float expected)
    {
        using var f = new ClockFixture(9f, 0f);
        f.Host.Step();
        var field = new SceneObject("Field").AddComponent<InputField>();
        field.Text = text;
        new SceneObject("UI").AddComponent<UI>().ChangeDuration(field);
        Assert.Equal(expected, f.Sky.transitionDuration);
    }

    [Fact]
    public void One_sky_lives_across_scene_loads_and_a_second_one_removes_itself()
    {
        SkyboxManager? second = null;
        using var host = GameHost.Start([
            new SceneDefinition(1, "A", _ => new SceneObject("SkyA").AddComponent<SkyboxManager>()),
            new SceneDefinition(2, "B", _ => second = new SceneObject("SkyB").AddComponent<SkyboxManager>()),
        ], 1);
        host.Step();
        var first = SkyboxManager.Instance;
        Assert.Equal("SkyA", first!.Name);
        SceneManager.LoadScene(2);
        host.Step(3);
        Assert.Same(first, SkyboxManager.Instance);
        Assert.False(first.IsDestroyed);
        // The reference caught while scene B was built still answers after the object is gone,
        // which is how its removal can be seen.
        Assert.True(second!.IsDestroyed);
    }
}
