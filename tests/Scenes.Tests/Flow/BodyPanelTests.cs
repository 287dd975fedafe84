using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Vehicles;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>A fitted hood or door in the real town: a medium crash lets it hang on its hinge, a hard one tears it off, the repair brings it back.</summary>
public sealed class BodyPanelTests
{
    [Theory]
    [InlineData("Hood")]
    [InlineData("Door_FL")]
    public void A_fitted_panel_hangs_loose_then_tears_off_and_the_repair_puts_it_back(string kind)
    {
        using var host = Menu(GameHost.NewDataDir());
        PressIntoTown(host, "NewGameButton");
        var loose = Loose(kind);
        AimAt(host, loose.Transform.TransformPoint(loose.GetComponent<BoxCollider>()!.Center), 0.5f);
        Use(host);
        AimAtSlot(host, kind);
        Use(host);
        var fitted = Part(kind).Fitted;
        Assert.True(fitted.ActiveInHierarchy, $"{kind} not fitted, held by {loose.Transform.Parent?.Name}");
        host.StepSeconds(1f);

        var car = Root(Car);
        var carAt = car.Transform.Position;
        var holder = fitted.Transform.Parent!;
        var home = fitted.Transform.LocalPosition;
        var panel = fitted.GetComponent<DetachablePart>()!;
        var damage = car.GetComponent<VehicleDamage>()!;
        Assert.NotNull(panel.joint);
        Assert.False(panel.IsLoose);
        Assert.True(panel.rigid!.IsKinematic, "the intact panel is not riding the car");
        var hit = fitted.Transform.Position;
        var into = Vector3.Normalize(car.Transform.Position + (Vector3.UnitY * 0.6f) - hit);

        // 14 000 N·s takes 70 points: below the loose point, above the detach point.
        damage.ApplyImpact(hit, into, 14000f);
        host.StepSeconds(1.5f);
        Assert.Equal(30f, panel.strength, 3);
        Assert.True(panel.IsLoose, "the panel did not come loose");
        Assert.False(panel.broken);
        Assert.True(panel.joint is { IsHolding: true }, "the loose panel is not held at its hinge");
        Assert.False(panel.rigid.IsKinematic);
        Assert.True(Vector3.Distance(holder.TransformPoint(home), fitted.Transform.Position) < 0.1f, $"the hinge let go of the panel: {holder.TransformPoint(home)} vs {fitted.Transform.Position}");
        Assert.True(Vector3.Distance(carAt, car.Transform.Position) < 0.1f, $"the car moved under the loose panel: {carAt} to {car.Transform.Position}");
        damage.ApplyImpact(hit, into, 20000f);
        host.StepSeconds(2f);
        Assert.True(panel.broken, "the panel did not tear off");
        Assert.Null(panel.joint);
        // On the ground: well under the belt line where it was fitted, and not through the floor.
        Assert.InRange(fitted.Transform.Position.Y, car.Transform.Position.Y - 0.5f, car.Transform.Position.Y + 0.6f);
        Assert.True(Vector3.Distance(carAt, car.Transform.Position) < 0.1f, $"the car moved while parked: {carAt} to {car.Transform.Position}");

        car.GetComponent<DamageMemory>()!.RepairCar();
        host.StepSeconds(1f);
        Assert.False(panel.broken);
        Assert.False(panel.IsLoose);
        Assert.Equal(100f, panel.strength);
        Assert.True(panel.rigid.IsKinematic, "the repaired panel is not riding the car again");
        Assert.True(fitted.ActiveInHierarchy);
        Assert.Same(holder, fitted.Transform.Parent);
        Assert.True(Vector3.Distance(holder.TransformPoint(home), fitted.Transform.Position) < 0.05f, "the repaired panel is not back in its place");
    }
}
