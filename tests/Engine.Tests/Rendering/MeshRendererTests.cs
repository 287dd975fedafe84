/*
 * Checks the split between shared and own assets: reading Material, Materials or Mesh gives a
 * component its own copy, while SharedMaterial and SharedMesh return whatever it currently holds.
 * Further tests cover which renderers the render world lists as active, when its static set
 * version changes, and how bounds follow the transform. Objects are made in the GameHost.Start
 * callback and changed afterwards through captured variables.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void Reading_material_gives_this_renderer_its_own_copy_once()
    {
        MeshRenderer a = null!;
        MeshRenderer b = null!;
        var shared = new Material("paint") { Color = Color.Gray };
        using var host = GameHost.Start(_ =>
        {
            a = RenderFixtures.Box("a", shared);
            b = RenderFixtures.Box("b", shared);
        });
        // The read of Material makes the copy and puts it in the renderer's slot; later reads
        // return that same object, so the red stays on a alone.
        a.Material.Color = Color.Red;
        Assert.Same(a.Material, a.Material);
        Assert.Equal(Color.Gray, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        shared.Color = Color.Blue;
        Assert.Equal(Color.Blue, b.SharedMaterial.Color);
        // The slot now holds the copy, so even SharedMaterial gives red here and no longer follows
        // the shared material to blue.
        Assert.Equal(Color.Red, a.SharedMaterial.Color);
    }

    [Fact]
    public void Reading_materials_instances_every_slot_and_assigning_takes_a_copy_of_the_list()
    {
        MeshRenderer r = null!;
        var m0 = new Material("body");
        var m1 = new Material("glass");
        using var host = GameHost.Start(_ => r = RenderFixtures.Box("car", m0));
        var given = new[] { m0, m1 };
        r.SharedMaterials = given;
        // Changing the caller's array after the assignment must not reach the renderer, whose slot
        // 1 still holds m1.
        given[1] = m0;
        Assert.Same(m1, r.SharedMaterials[1]);
        var own = r.Materials;
        Assert.NotSame(m0, own[0]);
        Assert.NotSame(m1, own[1]);
        own[1].Color = Color.Green;
        Assert.Equal(Color.White, m1.Color);
        // Assigning a shared material replaces the own copy in the slot, so the next read of
        // Material has to make a new one and may not hand out m0 itself.
        r.SharedMaterial = m0;
        Assert.NotSame(m0, r.Material);
    }

    [Fact]
    public void A_copied_object_gets_its_own_slots_and_its_own_mesh_instance()
    {
        MeshRenderer r = null!;
        var shared = new Material("paint");
        using var host = GameHost.Start(_ => r = RenderFixtures.Box("part", shared));
        var original = r.GetComponent<MeshFilter>()!;
        // Reading Mesh gives the original its own instance before the object is copied, which is
        // the case where the copy might end up sharing it.
        var dented = original.Mesh;
        var copy = SceneObject.Instantiate(r.SceneObject);
        var cr = copy.GetComponent<MeshRenderer>()!;
        var cf = copy.GetComponent<MeshFilter>()!;
        // If both renderers used one list, this second entry would turn up in r as well.
        cr.SharedMaterials.Add(new Material("extra"));
        Assert.Single(r.SharedMaterials);
        cr.Material.Color = Color.Red;
        Assert.Equal(Color.White, r.SharedMaterial.Color);
        Assert.NotSame(dented, cf.Mesh);
        Assert.Same(dented, original.Mesh);
    }

    [Fact]
    public void Reading_mesh_deforms_a_copy_and_leaves_the_shared_mesh_alone()
    {
        var shared = RenderFixtures.UnitBox();
        MeshFilter a = null!;
        MeshFilter b = null!;
        using var host = GameHost.Start(_ =>
        {
            a = new SceneObject("a").AddComponent<MeshFilter>();
            b = new SceneObject("b").AddComponent<MeshFilter>();
            a.SharedMesh = shared;
            b.SharedMesh = shared;
        });
        // The first read of Mesh makes the copy, and the changed vertices are assigned back to
        // that copy. The shared box keeps its first corner at -0.5.
        var verts = a.Mesh.Vertices;
        verts[0] = new Vector3(-2, -2, -2);
        a.Mesh.Vertices = verts;
        Assert.Equal(new Vector3(-0.5f), shared.VertexSpan[0]);
        Assert.Same(shared, b.SharedMesh);
        Assert.Same(a.Mesh, a.SharedMesh);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        MeshRenderer r = null!;
        using var host = GameHost.Start(_ => r = RenderFixtures.Box("box", new Material()));
        var world = host.Runtime.Render;
        Assert.Contains(r, world.ActiveRenderers);
        r.Enabled = false;
        Assert.DoesNotContain(r, world.ActiveRenderers);
        r.Enabled = true;
        r.SceneObject.SetActive(false);
        Assert.DoesNotContain(r, world.ActiveRenderers);
        r.SceneObject.SetActive(true);
        Assert.Contains(r, world.ActiveRenderers);
        SceneObject.Destroy(r.SceneObject);
        // Destruction takes effect when a frame has run, unlike disabling and deactivating above,
        // which change the list at once.
        host.Step();
        Assert.Empty(world.ActiveRenderers);
    }

    [Fact]
    public void Static_renderers_coming_and_going_tell_the_batcher()
    {
        MeshRenderer r = null!;
        using var host = GameHost.Start(_ => r = RenderFixtures.Box("box", new Material()));
        var world = host.Runtime.Render;
        int v = world.StaticSetVersion;
        r.IsStatic = true;
        // Arguments are evaluated from left to right, so the first v is still the old version when
        // the second argument stores the new one. Each such line thus compares and also sets the
        // start value for the next check.
        Assert.NotEqual(v, v = world.StaticSetVersion);
        r.SceneObject.SetActive(false);
        Assert.NotEqual(v, v = world.StaticSetVersion);
        r.SceneObject.SetActive(true);
        Assert.NotEqual(v, world.StaticSetVersion);
    }

    [Fact]
    public void World_bounds_follow_the_transform_rotation_and_scale()
    {
        MeshRenderer r = null!;
        using var host = GameHost.Start(_ => r = RenderFixtures.Box("box", new Material(), new Vector3(10, 0, 0)));
        Assert.Equal(new Vector3(10, 0, 0), r.Bounds.Center);
        Assert.Equal(Vector3.One, r.Bounds.Size);
        r.Transform.LocalScale = new Vector3(2, 1, 1);
        // The side stretched to 2 along local X lies along world Z after a quarter turn about Y,
        // so the size goes from (2, 1, 1) to (1, 1, 2), within rounding.
        r.Transform.Rotation = MathX.Euler(0, 90, 0);
        var size = r.Bounds.Size;
        Assert.Equal(1f, size.X, 3);
        Assert.Equal(2f, size.Z, 3);
    }
}
