/*
 * Runs the town scene once as a development build and once not, taps F6 in both, and checks that
 * the player is carried to the first viewpoint only in the former.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes.Tests.Town;

public class DevViewpointTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F6_moves_the_player_to_the_next_viewpoint_in_development_builds_only(bool development)
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, developmentBuild: development);
        var body = SceneProbe.Root(PlayerRig.BodyName).Transform;
        var start = body.Position;
        host.Step();
        host.Input.Tap(Key.F6);
        host.StepSeconds(0.5f);
        var view = DevViewpoints.Views[0].Feet;
        // A viewpoint gives the place of the feet, while the body's position is its centre, so the
        // centre height is added before measuring.
        float off = System.Numerics.Vector3.Distance(body.Position, view + new System.Numerics.Vector3(0, PlayerRig.CentreHeight, 0));
        if (development)
        {
            Assert.True(off < 0.2f, $"the player stands {off} m from the viewpoint");
        }
        else
        {
            Assert.True(System.Numerics.Vector3.Distance(body.Position, start) < 0.2f);
        }
    }
}
