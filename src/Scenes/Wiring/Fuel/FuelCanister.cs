/*
 * Builds the carried fuel can as one physics object and hangs its cap, its nozzle mark, its sound
 * and its content text on it. Build works from the inside out: mesh, collider and body first, then
 * the cap, then the neck mark that refers to the cap, and last the Canister component, which needs
 * the finished label and audio source. The neck starts hidden and the Canister starts disabled, so
 * other code has to switch them on. The returned Parts let the wiring register the neck as a
 * fuelling target and hand over the cap.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>
/// The fuel canister by the garage bench: a red can with a handle and a cap, its neck mark for the pump
/// nozzle (shown while the nozzle is in the hand), and the content readout above the pour button.
/// </summary>
public static class FuelCanister
{
    public const string CanisterName = "Canister";
    /// <summary>
    /// The can starts with 5 of its 10 units, so there is room for 5 more before Capacity is
    /// reached.
    /// </summary>
    public const float StartOil = 5f;
    public const float Capacity = 10f;

    public sealed record Parts(Canister Canister, SceneObject Neck, SceneObject Cap);

    public static Parts Build(LotSpec garage, Button pour)
    {
        var local = GarageModel.LaptopSpot(garage);
        // ToWorld works on the ground plane: local X and Z go in as a Vector2, and the result's Y
        // is the world Z used on the next line.
        var world = garage.ToWorld(new Vector2(local.X - 1.3f, local.Z - 0.3f));
        var can = SceneKit.Group(CanisterName, null, new Vector3(world.X, 0.35f, world.Y), garage.Yaw + 20f).Tagged("PickUpObjects", GameLayers.Interact);
        var b = new MeshBuilder { Tint = Palette.Tints.Red };
        // The body is 0.34 high and centred at 0.17, which puts the can's origin at its base; the
        // heights below are measured from there.
        Primitives.RoundedBox(b, new Vector3(0.17f, 0.34f, 0.3f), 0.03f, new Vector3(0, 0.17f, 0));
        b.Tint = Color.FromBytes(160, 30, 28);
        Primitives.Box(b, new Vector3(0.175f, 0.02f, 0.2f), new Vector3(0, 0.12f, 0));
        Primitives.Box(b, new Vector3(0.175f, 0.02f, 0.2f), new Vector3(0, 0.22f, 0));
        Primitives.Box(b, new Vector3(0.04f, 0.04f, 0.16f), new Vector3(0, 0.37f, -0.04f));
        Primitives.Box(b, new Vector3(0.04f, 0.05f, 0.03f), new Vector3(0, 0.35f, -0.11f));
        Primitives.Box(b, new Vector3(0.04f, 0.05f, 0.03f), new Vector3(0, 0.35f, 0.03f));
        b.Tint = Palette.Tints.Steel;
        Primitives.Cylinder(b, 0.025f, 0.05f, 10, 1, new Vector3(0, 0.36f, 0.1f));
        SceneKit.SetModel(can, b.ToMesh("Canister"), Palette.Satin);
        SceneKit.Box(can, new Vector3(0, 0.19f, 0), new Vector3(0.17f, 0.38f, 0.3f));
        var body = can.AddComponent<Rigidbody>();
        body.Mass = 6f;
        Markers.Mark(can, FuelWords.Names(FuelWords.CanisterTitle));

        // The spout's top is at 0.36 + 0.025 = 0.385, so the cap's pivot at 0.39 sits just above
        // it.
        var cap = SceneKit.Group("CanisterCap", can.Transform, new Vector3(0, 0.39f, 0.1f));
        SceneKit.Solid("CapLid", Primitives.Cylinder(0.028f, 0.025f, 10, 1, "CanisterCapLid"), Palette.Paint("CanisterCap", Palette.Tints.Black), cap.Transform, position: new Vector3(0, 0.01f, 0));
        cap.AddComponent<DoorScript>();
        var capAnim = cap.AddComponent<Animator>();
        var c = new AnimatorController("CanisterCap").AddBool(HingeAnimations.Parameter);
        c.AddState("Shut", null);
        // The first key repeats the cap's resting position in the can's frame, so opening starts
        // without a jump; it then slides 5 cm aside and 2 cm down. Move the cap group and both
        // keys must move too.
        c.AddState("Open", AnimationClip.Create("CanisterCap_Open", 0.3f).Position("", 0f, new Vector3(0, 0.39f, 0.1f)).Position("", 0.3f, new Vector3(0.05f, 0.37f, 0.1f)));
        // States are addressed by the order they were added, so index 0 is Shut.
        c.States[0].AddTransition("Open").If(HingeAnimations.Parameter);
        capAnim.Controller = c;

        var neck = SceneKit.Group("CanisterNeck", can.Transform, new Vector3(0, 0.5f, 0.1f), MathX.Euler(80f, 0f, 0f)).Tagged("PistoletCanister", GameLayers.Interact);
        SceneKit.Box(neck, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        var ring = new MeshBuilder { Tint = new Color(0.2f, 1f, 0.3f) };
        Primitives.Torus(ring, 0.05f, 0.007f, 16, 6, 2);
        SceneKit.SetModel(neck, ring.ToMesh("CanisterNeckRing"), Palette.Ghost);
        Markers.Mark(neck, FuelWords.Names(FuelWords.CanisterNeck));
        neck.AddComponent(new DependenciesMaster { BakLuk = cap.Transform });
        neck.SetActive(false);

        // What the canister holds, read above the pour button while it is carried.
        var readout = UiBuilder.CreatePanel(pour.Transform, "CanisterReadout", new Vector2(0f, 50f), new Vector2(190f, 36f), new Color(0.08f, 0.1f, 0.13f, 0.8f));
        // The readout is display only, so it must not take pointer hits near the pour button it
        // hangs on.
        readout.RaycastTarget = false;
        LocalLabel.On(UiBuilder.CreateLabel(readout.Transform, "CanisterLabel", "", new Vector2(-30f, 0f), new Vector2(120f, 32f), 16f, TextAnchor.MiddleLeft), FuelWords.InCanister);
        var value = UiBuilder.CreateLabel(readout.Transform, "CanisterOil", "", new Vector2(62f, 0f), new Vector2(60f, 32f), 18f, TextAnchor.MiddleRight);
        var source = can.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Clip = SoundLibrary.FuelPumpHum();
        var canister = new Canister { Oil = StartOil, MaxOil = Capacity, textOil = value, source_Zalivanie = source, clip_Zalivanie = SoundLibrary.SoftThunk() };
        can.AddComponent(canister);
        // The value label was created empty, so the starting amount has to be written once here,
        // after textOil and Oil are set.
        canister.ShowOil();
        canister.Enabled = false;
        return new Parts(canister, neck, cap);
    }
}
