using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Assembly;

/// <summary>The first car's flat parts lie on the garage floor at a new game: the hand reaches them from a step away, not only from on top of them.</summary>
public sealed class FloorReachTests
{
    [Theory]
    [InlineData("Hood")]
    [InlineData("Door_FL")]
    [InlineData("Trunk")]
    public void A_flat_part_on_the_floor_answers_from_a_step_away(string kind)
    {
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
        PressIntoTown(host, "NewGameButton");
        var part = Loose(kind);
        var box = part.GetComponent<BoxCollider>()!;
        var centre = part.Transform.TransformPoint(box.Center);
        Assert.True(centre.Y < 0.5f, $"{kind} does not lie on the floor ({centre.Y:F2} m up)");

        AimAt(host, centre, 0.75f);
        var r = Interaction();
        Assert.Same(part, CentreRay.Cast(r.m_Camera, r.RayDistance, r.ObjectMask));
    }
}
