/*
 * Checks that the draw distance reaches the cameras, the fog, the slider and the preferences
 * alike. Start builds a scene with two cameras, a ChunkChange with its slider and a ChangeQuality
 * tied to it, and steps once before handing them over. Tests then move the slider or choose a
 * quality preset; a second Start on the same folder plays the part of the next launch.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.World;

public sealed class DrawDistanceTests
{
    private sealed class Fixture
    {
        public ChunkChange Chunks = null!;
        public ChangeQuality Quality = null!;
        public Camera OnFoot = null!;
        public Camera Driving = null!;
    }

    private static GameHost Start(string dir, out Fixture f)
    {
        // A lambda cannot capture an out parameter, so the scene fills this local and f receives
        // it at the end.
        var made = new Fixture();
        var host = GameHost.Start(_ =>
        {
            made.OnFoot = new SceneObject("OnFoot").AddComponent<Camera>();
            made.Driving = new SceneObject("Driving").AddComponent<Camera>();
            made.Chunks = new SceneObject("Chunks").AddComponent<ChunkChange>();
            (made.Chunks.cam1, made.Chunks.cam2) = (made.OnFoot, made.Driving);
            made.Chunks.slide2 = UiBuilder.CreateSlider(UiBuilder.CreateCanvas("C").Transform, "S", default, new(100, 20), 100f, 1500f, 330f);
            made.Chunks.scaleText2 = new SceneObject("T").AddComponent<Text>();
            made.Quality = new SceneObject("Settings").AddComponent<ChangeQuality>();
            made.Quality.Distance = made.Chunks;
        }, dir);
        host.Step();
        f = made;
        return host;
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(330f)]
    [InlineData(1500f)]
    public void The_fog_is_full_before_the_far_clip_at_every_draw_distance(float distance)
    {
        using var scratch = new TempDataDir();
        using var host = Start(scratch.Path, out var f);
        // Setting the slider's value is what the player's drag does, and everything checked below
        // follows from it.
        f.Chunks.slide2!.Value = distance;
        Assert.Equal(distance, f.OnFoot.FarClip);
        Assert.Equal(distance, f.Driving.FarClip);
        Assert.True(RenderSettings.FogEndDistance < distance, "the far clip shows past the fog");
        Assert.True(RenderSettings.FogEndDistance > distance * 0.9f, "the fog closes in far short of the draw distance");
        // At 1500 the fog has to end between 1350 and 1500, and start no nearer than 300 and no
        // farther than half its end.
        Assert.InRange(RenderSettings.FogStartDistance, distance * 0.2f, RenderSettings.FogEndDistance * 0.5f);
    }

    [Fact]
    public void A_preset_sets_the_draw_distance_until_the_player_sets_one_which_then_outlasts_restarts()
    {
        using var scratch = new TempDataDir();
        using (var host = Start(scratch.Path, out var f))
        {
            Assert.Equal(QualityPreset.Middle.DrawDistance, f.OnFoot.FarClip);
            // A default taken from the preset is not stored, so a missing key means that the
            // player has not chosen a distance.
            Assert.False(host.Prefs.HasKey(ChunkChange.ChunksSaveKey));
            f.Quality.LowQuu();
            Assert.Equal(QualityPreset.Low.DrawDistance, f.OnFoot.FarClip);
            Assert.Equal(QualityPreset.Low.DrawDistance, f.Chunks.slide2!.Value);
            // From here on the distance is the player's own. The host closes at the end of this
            // block, before the next one opens the same folder.
            f.Chunks.slide2.Value = 650f;
        }
        using (var host = Start(scratch.Path, out var f))
        {
            // The default of -1 tells a missing key from the stored level 0, which is Low. The
            // level is still Low, yet 650 wins over its distance.
            Assert.Equal(0, host.Prefs.GetInt(ChangeQuality.QuLevelKey, -1));
            Assert.Equal(650f, f.OnFoot.FarClip);
            Assert.Equal(650f * DrawDistance.FogEndShare, RenderSettings.FogEndDistance, 3);
            Assert.Equal("650.000", f.Chunks.scaleText2!.Value);
            // Choosing a preset after that replaces the player's distance, in the store as well.
            f.Quality.UltraQuu();
            Assert.Equal(QualityPreset.Ultra.DrawDistance, f.Driving.FarClip);
            Assert.Equal(QualityPreset.Ultra.DrawDistance, host.Prefs.GetFloat(ChunkChange.ChunksSaveKey));
        }
    }
}
