/*
 * Checks what cloning an object tree does to the fields, wake-up state and pose of the copy. Each
 * test starts a host with an empty scene, builds a template by hand, clones it and compares the
 * two trees. The private behaviour supplies the fields to be copied and counts its own wake-ups,
 * so the tests can tell a remapped reference from a shared one and a copied counter from a fresh
 * call.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Holds one field for each case the copy must handle: object, transform and component
    /// references, a list and an array of references, and a list of plain values.
    /// </summary>
    private sealed class Links : Behaviour
    {
        public SceneObject? Child;
        public Transform? ChildTransform;
        public Links? Sibling;
        public SceneObject? Outside;
        public List<SceneObject> Parts = new();
        public Transform[] Points = Array.Empty<Transform>();
        public List<int> Numbers = new();
        public int AwakeCount;

        public override void Awake() => AwakeCount++;
    }

    [Fact]
    public void References_inside_the_copy_are_remapped_and_outside_ones_kept()
    {
        using var host = GameHost.Start(_ => { });
        var outside = new SceneObject("outside");
        var root = new SceneObject("car");
        root.Transform.Position = new Vector3(3, 0, 1);
        var door = new SceneObject("door", root.Transform);
        var wheel = new SceneObject("wheel", door.Transform);
        var links = root.AddComponent<Links>();
        var doorLinks = door.AddComponent<Links>();
        links.Child = door;
        links.ChildTransform = wheel.Transform;
        links.Sibling = doorLinks;
        links.Outside = outside;
        links.Parts.Add(door);
        // The list mixes a child with an outsider, so remapping has to be decided per element and
        // not for the list as a whole.
        links.Parts.Add(outside);
        links.Points = new[] { wheel.Transform, outside.Transform };
        links.Numbers.Add(7);

        var copy = SceneObject.Instantiate(root);
        var cl = copy.GetComponent<Links>()!;
        var copyDoor = copy.Transform.Find("door")!.SceneObject;
        Assert.Equal("car(Clone)", copy.Name);
        Assert.Equal("door", copyDoor.Name);
        Assert.Same(copyDoor, cl.Child);
        Assert.Same(copy.Transform.Find("door/wheel"), cl.ChildTransform);
        Assert.Same(copyDoor.GetComponent<Links>(), cl.Sibling);
        Assert.Same(outside, cl.Outside);
        Assert.Equal(new[] { copyDoor, outside }, cl.Parts);
        // The list object must be new as well as its entries, or an edit on the copy would reach
        // the template, as the Numbers check below tries out.
        Assert.NotSame(links.Parts, cl.Parts);
        Assert.Same(copy.Transform.Find("door/wheel"), cl.Points[0]);
        Assert.Same(outside.Transform, cl.Points[1]);
        cl.Numbers.Add(8);
        Assert.Single(links.Numbers);
        Assert.Equal(new Vector3(3, 0, 1), copy.Transform.Position);
        // Field values are copied, so the copy's counter goes on from the template's.
        Assert.Equal(links.AwakeCount + 1, cl.AwakeCount);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_asleep_until_activated()
    {
        using var host = GameHost.Start(_ => { });
        var template = new SceneObject("t");
        // Switched off before the component is added, so the template's Awake never runs and its
        // counter stays 0. The copy's later count of 1 is then its own wake-up and not a copied
        // value.
        template.SetActive(false);
        var l = template.AddComponent<Links>();
        var copy = SceneObject.Instantiate(template);
        Assert.Equal(0, copy.GetComponent<Links>()!.AwakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Links>()!.AwakeCount);
        Assert.Equal(0, l.AwakeCount);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_world_pose()
    {
        using var host = GameHost.Start(_ => { });
        var template = new SceneObject("t");
        template.Transform.Position = new Vector3(1, 2, 3);
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var copy = SceneObject.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // Keeping (1, 2, 3) in the world under a parent at (10, 0, 0) needs a local position of
        // (-9, 2, 3). Had the local values been kept, the copy would stand at (11, 2, 3).
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.Transform.Position) < 1e-4f);
    }
}
