/*
 * Checks placing a carried crate on the quad's rack. The crate is taken first, which shows the
 * rack place, and a second press at that place moves it from the hand to the vehicle. One test
 * follows the crate through a successful placing and a later move of the quad, the other shows it
 * staying in the hand.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Carry;

public class RackTests
{
    [Fact]
    public void A_carried_crate_goes_onto_the_quad_rack_and_rides_with_it()
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.Crate);
        var place = c.RackPlace.Transform;
        // The pose is read before the press, so the crate is compared with where the place was
        // when it was used. Position is compared in world space and rotation in local space.
        var placePosition = place.Position;
        var placeLocal = place.LocalRotation;
        c.Take(host, c.RackPlace);

        Assert.Same(c.Quad.Transform, c.Crate.Transform.Parent);
        Assert.True(Vector3.Distance(placePosition, c.Crate.Transform.Position) < 1e-4f);
        Assert.True(MathX.Angle(placeLocal, c.Crate.Transform.LocalRotation) < 0.01f);
        Assert.False(c.RackPlace.ActiveSelf);
        Assert.True(c.Crate.GetComponent<BoxCollider>()!.Enabled);
        // Kinematic although it has left the hand, so physics does not shake it off the rack. Its
        // collider is on again, unlike while carried.
        Assert.True(c.Crate.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(c.Shown("FirstDropButton") || c.Shown("DropButton") || c.F.Slider.SceneObject.ActiveSelf);
        Assert.False(c.Shown("UseButtonCanister"));
        Assert.All(c.Tanks, t => Assert.False(t.ActiveSelf));
        Assert.All(c.Main.Blockers, b => Assert.True(b.Block));

        // The hand is empty now: the drop key does not pull the crate off the rack.
        var pc = new SceneObject("PC").AddComponent<PC_Buttons>();
        pc.buttons = c.Main;
        host.Input.Tap(Key.Q);
        host.Step(2);
        Assert.Same(c.Quad.Transform, c.Crate.Transform.Parent);

        // Moving the quad by 5 along Z must move the crate by the same amount, which shows that
        // parenting alone carries it.
        c.Quad.Transform.Position += new Vector3(0, 0, 5f);
        Assert.True(Vector3.Distance(placePosition + new Vector3(0, 0, 5f), c.Crate.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Without_a_quad_bike_the_crate_stays_in_the_hand()
    {
        // The vehicle list is replaced during set-up and holds c.Quad as its one entry. With this
        // list the press at the rack place is refused.
        using var host = CarryFixture.Start(out var c, c => c.Main.vehicles = new List<VehicleController> { c.Quad });
        c.Take(host, c.Crate);
        c.Take(host, c.RackPlace);
        Assert.Same(c.F.Hand, c.Crate.Transform.Parent);
        Assert.True(c.RackPlace.ActiveSelf);
        // A refused placing must leave the carry intact: same parent, same PlayerPart, and the
        // rack place still on show for another try.
        Assert.Same(c.Crate, c.Main.PlayerPart);
    }
}
