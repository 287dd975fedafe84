using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Vehicles;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>A fitted hood or door in the real town: a medium crash lets it hang on its hinge, a hard one tears it off, the repair brings it back.</summary>
public sealed class BodyPanelTests
{
    [Theory]
    [InlineData("Hood")]
    [InlineData("Door_FL")]
    public void A_fitted_panel_hangs_loose_then_tears_off_and_the_repair_puts_it_back(string kind)
    {
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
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
        var far = fitted.GetComponent<MeshFilter>()!.SharedMesh!.Bounds;
        var edge = kind == "Hood" ? new Vector3(0f, 0f, far.Max.Z) : new Vector3(0f, far.Center.Y, far.Min.Z);
        var closed = car.Transform.InverseTransformPoint(fitted.Transform.TransformPoint(edge));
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
        // It hangs shut or open, never into the car: the hood's nose doesn't sink (more than the hinge's give
        // under the hood's weight, a few degrees), the door's back edge doesn't swing in.
        var now = car.Transform.InverseTransformPoint(fitted.Transform.TransformPoint(edge));
        if (kind == "Hood")
        {
            Assert.True(now.Y > closed.Y - 0.08f, $"the loose hood's nose sank into the bay: {now.Y:F3} under {closed.Y:F3}");
        }
        else
        {
            // Shoved about its hinge one way and the other: it swings out, and stops at shut coming back.
            // The player steps back first, out of the door's way.
            StandAt(host, car.Transform.TransformPoint(new Vector3(-4f, 0f, 0f)) with { Y = Root(PlayerRig.BodyName).Transform.Position.Y }, 90f, 0f);
            float widest = 0f;
            foreach (float spin in new[] { 4f, -4f, 4f })
            {
                panel.rigid.AngularVelocity = car.Transform.Up * spin;
                for (int i = 0; i < 30; i++)
                {
                    host.Step();
                    float x = MathF.Abs(car.Transform.InverseTransformPoint(fitted.Transform.TransformPoint(edge)).X);
                    widest = MathF.Max(widest, x);
                    Assert.True(x > MathF.Abs(closed.X) - 0.03f, $"the loose door swung into the cabin: {x:F3} inside {closed.X:F3}");
                }
            }
            Assert.True(widest > MathF.Abs(closed.X) + 0.2f, $"the loose door never swung open: {widest:F3} against {closed.X:F3} shut");
        }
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
