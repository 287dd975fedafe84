/*
 * Builds the story's furniture and people out of tinted primitives placed in code. The bed and
 * nightstand are static models, while the phone and the people are scene objects returned to
 * StoryWiring, which hangs sounds, scripts and animation on them. Parts are placed relative to the
 * floor under the object, so heights have to agree with each other when a size changes.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The story's props and people: the bed, the nightstand with its phone, and the two characters.</summary>
public static class StoryModels
{
    /// <summary>
    /// Boxes are given as size, then centre, and stacked so that each layer meets the one below.
    /// The frame ends at 0.25 + 0.175 = 0.425 and the mattress starts at 0.49 - 0.07 = 0.42. Only
    /// the frame is marked solid.
    /// </summary>
    public static void Bed(Vector3 at)
    {
        var m = new StaticModel("Bed");
        m.Box(Palette.Tints.WoodDark, new Vector3(1.1f, 0.35f, 2.1f), new Vector3(0, 0.25f, 0), solid: true);
        m.Box(Palette.Tints.WoodDark, new Vector3(1.1f, 0.9f, 0.08f), new Vector3(0, 0.45f, 1.05f));
        m.Box(Palette.Tints.White, new Vector3(1.0f, 0.14f, 2.0f), new Vector3(0, 0.49f, 0));
        m.Box(Palette.Tints.Blue, new Vector3(1.04f, 0.06f, 1.3f), new Vector3(0, 0.58f, -0.3f));
        m.Box(Palette.Tints.White, new Vector3(0.6f, 0.12f, 0.35f), new Vector3(0, 0.62f, 0.8f));
        m.Build(null, at, 0f);
    }

    /// <summary>The nightstand and the phone on it; the handset is the phone's first child.</summary>
    public static (SceneObject Phone, SceneObject Handset) Phone(Vector3 at)
    {
        var m = new StaticModel("Nightstand");
        m.Box(Palette.Tints.Wood, new Vector3(0.5f, 0.55f, 0.45f), new Vector3(0, 0.275f, 0), solid: true);
        m.Build(null, at, 0f);
        // The phone stands at 0.55 because the nightstand is 0.55 high and centred at 0.275, which
        // puts its top there.
        var phone = SceneKit.Group("Phone", null, at + new Vector3(0, 0.55f, 0));
        var b = new MeshBuilder { Tint = Palette.Tints.Red };
        Primitives.RoundedBox(b, new Vector3(0.22f, 0.08f, 0.18f), 0.02f, new Vector3(0, 0.04f, 0));
        b.Tint = Palette.Tints.White;
        Primitives.Cylinder(b, 0.045f, 0.01f, 12, 1, new Vector3(0, 0.085f, -0.02f));
        SceneKit.SetModel(phone, b.ToMesh("PhoneBase"), Palette.Satin);
        // The handset is an object of its own, so it carries the tag and interaction layer while
        // the base stays plain.
        var handset = SceneKit.Group("Handset", phone.Transform, new Vector3(0, 0.1f, 0.05f)).Tagged("PickUpObject", GameLayers.Interact);
        var h = new MeshBuilder { Tint = Palette.Tints.Red };
        Primitives.RoundedBox(h, new Vector3(0.22f, 0.04f, 0.05f), 0.015f);
        Primitives.RoundedBox(h, new Vector3(0.06f, 0.05f, 0.07f), 0.015f, new Vector3(-0.09f, -0.01f, 0));
        Primitives.RoundedBox(h, new Vector3(0.06f, 0.05f, 0.07f), 0.015f, new Vector3(0.09f, -0.01f, 0));
        SceneKit.SetModel(handset, h.ToMesh("Handset"), Palette.Satin);
        // The box is larger than the handset's mesh, 0.3 against 0.24 across, which gives a more
        // forgiving area to aim at.
        SceneKit.Box(handset, Vector3.Zero, new Vector3(0.3f, 0.12f, 0.2f));
        return (phone, handset);
    }

    /// <summary>A standing person facing <paramref name="yaw"/>, with a head that can nod.</summary>
    public static (SceneObject Root, SceneObject Head) Person(string name, Vector3 at, float yaw, Color clothes, Color hair, bool skirt)
    {
        // The tag and layer sit on the root, together with the box added at the end, so the whole
        // figure answers as one object.
        var root = SceneKit.Group(name, null, at, yaw).Tagged("Speak", GameLayers.Interact);
        var b = new MeshBuilder { Tint = clothes };
        if (skirt)
        {
            Primitives.Frustum(b, 0.32f, 0.2f, 0.9f, 12, 1, new Vector3(0, 0.55f, 0));
        }
        else
        {
            // The tint applies to whatever is added next, so it turns blue for the trousers and
            // must go back to the clothes colour before the torso and arms.
            b.Tint = Palette.Tints.Blue;
            Primitives.Box(b, new Vector3(0.14f, 0.85f, 0.16f), new Vector3(-0.1f, 0.43f, 0));
            Primitives.Box(b, new Vector3(0.14f, 0.85f, 0.16f), new Vector3(0.1f, 0.43f, 0));
            b.Tint = clothes;
        }
        Primitives.RoundedBox(b, new Vector3(0.44f, 0.6f, 0.26f), 0.08f, new Vector3(0, 1.25f, 0));
        Primitives.RoundedBox(b, new Vector3(0.1f, 0.55f, 0.1f), 0.04f, new Vector3(-0.28f, 1.2f, 0));
        Primitives.RoundedBox(b, new Vector3(0.1f, 0.55f, 0.1f), 0.04f, new Vector3(0.28f, 1.2f, 0));
        b.Tint = Palette.Tints.Black;
        Primitives.Box(b, new Vector3(0.16f, 0.08f, 0.26f), new Vector3(-0.1f, 0.04f, 0.04f));
        Primitives.Box(b, new Vector3(0.16f, 0.08f, 0.26f), new Vector3(0.1f, 0.04f, 0.04f));
        SceneKit.SetModel(root, b.ToMesh(name + "_Body"), Palette.Scenery);
        // The head is a separate child so it can turn without the body. StoryWiring looks it up by
        // this exact name, and its pivot is at the neck: eyes 0.1 above it stand at 1.72, matching
        // FaceSpeaker.EyeHeight.
        var head = SceneKit.Group(name + "_Head", root.Transform, new Vector3(0, 1.62f, 0));
        var hb = new MeshBuilder { Tint = Color.FromBytes(232, 190, 160) };
        Primitives.RoundedBox(hb, new Vector3(0.22f, 0.26f, 0.24f), 0.09f, new Vector3(0, 0.08f, 0));
        hb.Tint = hair;
        Primitives.RoundedBox(hb, new Vector3(0.25f, 0.14f, 0.27f), 0.06f, new Vector3(0, 0.19f, -0.02f));
        hb.Tint = Palette.Tints.Black;
        // Eyes and toes to the front (+Z), the way the person faces; the hair sits a little to the back.
        Primitives.Box(hb, new Vector3(0.03f, 0.03f, 0.01f), new Vector3(-0.05f, 0.1f, 0.12f));
        Primitives.Box(hb, new Vector3(0.03f, 0.03f, 0.01f), new Vector3(0.05f, 0.1f, 0.12f));
        SceneKit.SetModel(head, hb.ToMesh(name + "_Head"), Palette.Scenery);
        SceneKit.Box(root, new Vector3(0, 0.9f, 0), new Vector3(0.6f, 1.8f, 0.5f));
        return (root, head);
    }
}
