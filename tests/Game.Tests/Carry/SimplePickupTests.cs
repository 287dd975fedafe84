/*
 * Checks two small pick-up components, Drop and Raycast_Test, in scenes built by hand inside
 * GameHost.Start. A camera and a few box colliders are enough, because both find their target by a
 * ray from the camera. The Drop test goes through select, pick up and throw in that order, and the
 * Raycast_Test test clicks the same slot once or twice.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Tests.Carry;

public class SimplePickupTests
{
    /// <summary>
    /// The tag is what lets Camera.Main find this camera. It stands at height 1.5, so a box at (0,
    /// 1.5, 2) lies in the centre of the screen.
    /// </summary>
    private static Camera MainCamera()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 1.5f, 0);
        return cam;
    }

    /// <summary>
    /// The position is set in world space after parenting, so a child box lands at the given point
    /// wherever its parent is.
    /// </summary>
    private static SceneObject Box(string name, Vector3 position, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return o;
    }

    [Fact]
    public void Drop_takes_what_the_centre_points_at_and_throws_the_tagged_detail_forward()
    {
        Drop? drop = null;
        SceneObject? detail = null, side = null;
        Transform? hold = null;
        using var host = GameHost.Start(_ =>
        {
            MainCamera();
            var holder = new SceneObject("Holder");
            hold = new SceneObject("Hold", holder.Transform).Transform;
            hold.Position = new Vector3(0, 1.2f, 0.6f);
            detail = Box("Detail", new Vector3(0, 1.5f, 2f));
            detail.Tag = "PlayerDetails";
            var body = detail.AddComponent<Rigidbody>();
            // Without gravity, movement after the release comes from the throw and not from
            // falling.
            body.UseGravity = false;
            side = Box("Side", new Vector3(1.5f, 1.5f, 2f));
            drop = new SceneObject("Drop").AddComponent<Drop>();
            // Longer than the 2 to 2.5 units to the boxes, so both are within reach.
            drop.distanceRay = 5f;
            drop.positionObj = hold;
        });
        host.Step();
        var camera = Camera.Main!;
        Assert.Same(camera, drop!.m_Camera);

        var sideScreen = camera.WorldToScreenPoint(side!.Transform.Position);
        // The pointer is put on the side box while the detail stays in the screen centre.
        // Selection follows the pointer, but pickUp must take the detail, and this set-up tells
        // the two apart.
        host.Input.SetMousePosition(sideScreen.X, sideScreen.Y);
        host.Step();
        Assert.Same(side, drop.selectionObject);

        drop.pickUp();
        Assert.True(Vector3.Distance(hold!.Position, detail!.Transform.Position) < 1e-4f);
        // The detail is placed at the hold point but parented to that point's root, the Holder
        // object.
        Assert.Same(hold.Root, detail.Transform.Parent);
        Assert.True(detail.GetComponent<Rigidbody>()!.IsKinematic);

        drop.Drop_Obj();
        Assert.Null(detail.Transform.Parent);
        Assert.False(detail.GetComponent<Rigidbody>()!.IsKinematic);
        // Read after the release, so that the jump to the hold point is not mistaken for the
        // throw.
        float z = detail.Transform.Position.Z;
        host.StepSeconds(0.5f);
        Assert.True(detail.Transform.Position.Z > z + 0.01f);
    }

    /// <summary>
    /// The slot starts fitted. One click takes the part out and a second puts it back, so an even
    /// count ends fitted.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Raycast_Test_flips_the_test_slot_on_each_click(int clicks, bool fitted)
    {
        SceneObject? bumper = null, ghost = null, copy = null;
        BoolCheck? slot = null;
        using var host = GameHost.Start(_ =>
        {
            MainCamera();
            bumper = new SceneObject("Bumper");
            bumper.Transform.Position = new Vector3(0, 1.5f, 2f);
            bumper.AddComponent<MeshRenderer>();
            ghost = new SceneObject("Bumper_Green");
            ghost.SetActive(false);
            bumper.AddComponent<GreenSelect>().Green = ghost;
            // The slot is a child of the bumper and carries the name that Raycast_Test expects.
            // Its box is the collider the click hits.
            slot = Box(Raycast_Test.SlotName, new Vector3(0, 1.5f, 2f), bumper.Transform).AddComponent<BoolCheck>();
            slot.check = true;
            var player = new SceneObject("Player_");
            copy = new SceneObject("Bumper_PlayerPart", player.Transform);
            copy.SetActive(false);
            // Player_ is the one reference given to the component, so the inactive copy has to be
            // reached through that parent.
            new SceneObject("Test").AddComponent<Raycast_Test>().Player_ = player;
        });
        host.Step();
        var centre = Camera.Main!.ScreenCentre;
        host.Input.SetMousePosition(centre.X, centre.Y);
        for (int i = 0; i < clicks; i++)
        {
            host.Input.Click();
            // Lets each click be handled and end before the next one, so two clicks are not
            // merged.
            host.Step(2);
        }
        // Slot, renderer, ghost and carried copy must flip together: the mesh shows while fitted,
        // the ghost and the copy while removed.
        Assert.Equal(fitted, slot!.check);
        Assert.Equal(fitted, bumper!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(!fitted, ghost!.ActiveSelf);
        Assert.Equal(!fitted, copy!.ActiveSelf);
    }
}
