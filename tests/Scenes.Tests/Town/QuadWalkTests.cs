/*
 * Sets the walker 3 m from the quad, lets it settle, then holds W for 180 steps and fails if the
 * body rises 0.15 m or more above its settled height. The cases vary the side it comes from and
 * whether it runs.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>Walking into the quad bike bumps into it; the body does not climb onto its seat.</summary>
public sealed class QuadWalkTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    [InlineData(0f, true)]
    [InlineData(270f, true)]
    [InlineData(180f, true)]
    [InlineData(45f, true)]
    public void Walking_into_the_quad_does_not_climb_onto_it(float fromHeading, bool running)
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.Step(2);
        host.Input.Tap(Key.Enter);
        host.StepSeconds(1f);
        var quad = SceneProbe.Root(QuadBikeModel.RootName).Transform;
        var body = SceneProbe.Root(PlayerRig.BodyName);
        var walker = body.GetComponent<WalkingController>()!;
        // The heading is added to the quad's own yaw: 0 walks the way the quad faces, so the body
        // starts behind it, and 180 meets it head on.
        var dir = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, quad.EulerAngles.Y + fromHeading, 0f));
        var start = quad.Position - (dir * 3f);
        // The controller is off while the pose is written and takes up again from the new place.
        walker.Enabled = false;
        body.Transform.Position = new Vector3(start.X, quad.Position.Y + PlayerRig.CentreHeight + 0.1f, start.Z);
        body.Transform.Rotation = MathX.Euler(0f, MathF.Atan2(dir.X, dir.Z) * MathX.Rad2Deg, 0f);
        walker.Enabled = true;
        // The body was set 0.1 m above its standing height, so the reference is read only after it
        // has had time to drop.
        host.StepSeconds(0.5f);
        float standing = body.Transform.Position.Y;

        host.Input.Press(Key.W);
        if (running)
        {
            host.Input.Press(Key.LeftShift);
        }
        // The peak is kept over all steps, since a body that climbed and slid off again would end
        // low and pass a check made only at the end.
        float highest = standing;
        for (int i = 0; i < 180; i++)
        {
            host.Step();
            highest = MathF.Max(highest, body.Transform.Position.Y);
        }
        host.Input.Release(Key.W);
        host.Input.Release(Key.LeftShift);
        Assert.True(highest < standing + 0.15f, $"the body rose from {standing:F2} to {highest:F2}");
        host.StepSeconds(0.5f);
        Assert.True(body.Transform.Position.Y < standing + 0.15f, $"the body climbed from {standing:F2} to {body.Transform.Position.Y:F2}");
    }
}
