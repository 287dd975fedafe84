/*
 * Prepares one car for grinding, polishing and repainting. Wire first builds the list of paints,
 * then gives each rusty panel two patch meshes, a RustDelete and a polishing component, and lastly
 * puts the whole-car components on the root. A panel exists twice, fitted on the car and loose,
 * and both copies share one rust state and one polish state, held on the loose one. The same paint
 * list goes to every ColorLoad, so a paint's index means the same colour all over the car.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using static Wrenchtown.Scenes.VazDimensions;

namespace Wrenchtown.Scenes;

/// <summary>
/// The first car's body work: rust patches on its doors, hood and trunk lid (on the fitted copy and
/// the loose one alike) that the grinder takes off, polish per panel, the whole-body rust removal,
/// and the paint presets with a custom colour.
/// </summary>
public static class BodyWorkWiring
{
    public const string CustomColourKey = "CarColorCustom";

    /// <summary>The rusty panels of a new game.</summary>
    public static readonly IReadOnlyList<string> RustyKinds = ["Door_FL", "Door_FR", "Door_RL", "Door_RR", "Hood", "Trunk"];

    /// <summary>The paint presets after the factory red: white, black, blue, green, yellow, silver, orange; the custom colour comes last.</summary>
    public static readonly IReadOnlyList<Color> Presets =
    [
        Color.FromBytes(236, 234, 228), Color.FromBytes(24, 24, 28), Color.FromBytes(30, 70, 160), Color.FromBytes(30, 110, 60),
        Color.FromBytes(230, 190, 40), Color.FromBytes(165, 170, 175), Color.FromBytes(225, 110, 30),
    ];

    /// <summary>
    /// Rust and Polish run in step: the same index is the same panel. Both are shorter than
    /// RustyKinds when a panel was skipped. CustomIndex points at the last entry of Paints.
    /// </summary>
    public sealed record Parts(IReadOnlyList<RustDelete> Rust, IReadOnlyList<polishing> Polish, ColorsCar Colours, ColorCheck Custom, OutsideOptionVariables WholeBody, IReadOnlyList<Material> Paints, int CustomIndex);

    /// <summary>
    /// Needs a car whose parts are already fitted and linked to their loose copies, and a "Body"
    /// descendant with a renderer; without that body it throws.
    /// </summary>
    public static Parts Wire(CarModel car)
    {
        // The body's shared material is the factory paint, and the presets and the custom colour
        // are made from it, so they keep its other settings.
        var paint = SceneKit.Descendant(car.Root, "Body")!.GetComponent<MeshRenderer>()!.SharedMaterial;
        var custom = new Material(paint) { Name = paint.Name + "_Custom" };
        var paints = new List<Material> { paint };
        foreach (var c in Presets)
        {
            var m = new Material(paint) { Name = paint.Name + "_" + c.ToHex()[..6] };
            m.Color = c;
            paints.Add(m);
        }
        // The order is the index: 0 is the factory paint, 1 to 7 the presets, 8 the custom one.
        // Adding a preset moves the custom index, which is why it is worked out from the count at
        // the end.
        paints.Add(custom);

        var whole = car.Root.AddComponent<OutsideOptionVariables>();
        var rust = new List<RustDelete>();
        var polish = new List<polishing>();
        var loads = new List<ColorLoad>();
        foreach (var kind in RustyKinds)
        {
            // A panel needs both its fitted part and the loose copy named by GreenSelect; if
            // either is missing, the kind is passed over without an error.
            if (!car.Parts.TryGetValue(kind, out var fitted) || fitted.GetComponent<GreenSelect>()?.PlayerObject is not { } loose)
            {
                continue;
            }
            var patchMesh = PatchesFor(kind);
            var fittedPatch = Patch(fitted, patchMesh);
            var loosePatch = Patch(loose, patchMesh);
            var r = loose.AddComponent<RustDelete>();
            r.NotRustMaterial = paint;
            // The save keys join panel and car, as in "Door_FL_Vaz_Car_Rust", so panels don't
            // overwrite each other. Renaming a car's root would lose touch with what was stored
            // under the old name.
            r.SaveString = kind + "_" + car.Root.Name + "_Rust";
            r.ChangePartsMats = [fittedPatch, loosePatch];
            var p = loose.AddComponent<polishing>();
            p.SavenameMetallic = kind + "_" + car.Root.Name + "_Metallic";
            p.SavenameSmooth = kind + "_" + car.Root.Name + "_Smooth";
            // Polish covers four renderers, both copies of the panel and both patches, so the
            // shine matches whichever copy is in view.
            p.Meshs = [fitted.GetComponent<MeshRenderer>()!, loose.GetComponent<MeshRenderer>()!, fittedPatch, loosePatch];
            rust.Add(r);
            polish.Add(p);
            // Only the patches are given the RustDelete; the panels themselves pass null. Six
            // panels make 24 loads, and the body below makes 25.
            loads.Add(Load(fitted, paints, null, p));
            loads.Add(Load(loose, paints, null, p));
            loads.Add(Load(fittedPatch.SceneObject, paints, r, p));
            loads.Add(Load(loosePatch.SceneObject, paints, r, p));
        }
        whole.Parts = rust;
        whole.Smoke = Smoke(car.Root.Transform);
        loads.Add(Load(SceneKit.Descendant(car.Root, "Body")!, paints, null, null));

        var colours = car.Root.AddComponent<ColorsCar>();
        colours.parts = loads;
        var check = car.Root.AddComponent<ColorCheck>();
        check.mat = custom;
        check.price = TuningPrices.CustomPaint;
        check.StartKey = CustomColourKey;
        check.Check = true;
        return new Parts(rust, polish, colours, check, whole, paints, paints.Count - 1);
    }

    private static ColorLoad Load(SceneObject o, List<Material> paints, RustDelete? rust, polishing? polish)
    {
        var l = o.AddComponent<ColorLoad>();
        l.materials2 = paints;
        l.Rust = rust;
        l.Polish = polish;
        return l;
    }

    /// <summary>
    /// The patch is a child of the panel, so it moves and hides with it, and takes the panel's
    /// layer. "_PlayerPart" is dropped from the name, so "Hood_PlayerPart" gives "Hood_Rust".
    /// </summary>
    private static MeshRenderer Patch(SceneObject panel, Mesh mesh)
    {
        var o = new SceneObject(panel.Name.Replace("_PlayerPart", "", StringComparison.Ordinal) + "_Rust", panel.Transform);
        o.Layer = panel.Layer;
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = RustLook.Material();
        return r;
    }

    // Rust starts where water sits: along the bottoms of the doors, the hood's nose and the lid's tail.
    private static Mesh PatchesFor(string kind)
    {
        // Summing the characters gives the same seed on every run, which string.GetHashCode does
        // not promise. "Hood" sums to 394, times 131 is 51614.
        int seed = kind.Sum(c => (int)c) * 131;
        if (kind.StartsWith("Door", StringComparison.Ordinal))
        {
            bool front = kind is "Door_FL" or "Door_FR";
            // Left doors face -X and right doors +X. The door's origin is at its front edge and it
            // runs back along -Z, hence the centre at minus half the length.
            float side = kind.EndsWith('L') ? -1f : 1f;
            float len = front ? FrontDoorFront - FrontDoorRear : RearDoorFront - RearDoorRear;
            float panel = Belt - DoorBottom;
            var centre = new Vector3(side * 0.03f, panel * 0.5f, -len * 0.5f);
            // Spots are measured from the panel's centre, so this is 0.12 above the lower edge:
            // for a panel 0.6 high it comes to -0.18.
            float bottom = (-panel * 0.5f) + 0.12f;
            (Vector2, float)[] spots = [(new(-len * 0.3f, bottom), 0.09f), (new(len * 0.05f, bottom + 0.02f), 0.07f), (new(len * 0.33f, bottom), 0.1f), (new(len * 0.2f, bottom + 0.17f), 0.05f)];
            // Through to the inside as well: a door on the floor shows its rust whichever way up it lies.
            var outer = RustLook.Patches("Rust_" + kind, centre, new Vector3(side, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, spots, seed);
            // The same spots on the other face, with the offset and the normal both turned round;
            // the different seed keeps the two sides from being drawn from the same random
            // numbers.
            var inner = RustLook.Patches("Rust_" + kind, centre with { X = -centre.X }, new Vector3(-side, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, spots, seed + 7);
            var both = new MeshBuilder();
            both.Append(outer);
            both.Append(inner);
            return both.ToMesh("Rust_" + kind);
        }

        if (kind == "Hood")
        {
            // The hood's origin is at its rear edge and it runs forward. A spot at half the length
            // less 0.1 therefore lies 0.1 behind the nose.
            float len = Front - (PillarAFrontZ + 0.05f);
            return RustLook.Patches("Rust_Hood", new Vector3(0f, 0.035f, len * 0.5f), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ,
                [(new(-0.5f, (len * 0.5f) - 0.1f), 0.1f), (new(0.45f, (len * 0.5f) - 0.12f), 0.12f), (new(0.1f, (len * 0.5f) - 0.07f), 0.06f), (new(-0.6f, -0.2f), 0.07f)], seed);
        }
        // Whatever is neither a door nor the hood ends up here, so a new kind in RustyKinds needs
        // a branch of its own. The lid runs back from its origin, so the signs are the reverse of
        // the hood's.
        float lid = (PillarCBaseZ - 0.05f) - Rear;
        return RustLook.Patches("Rust_Trunk", new Vector3(0f, 0.035f, -lid * 0.5f), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ,
            [(new(-0.45f, (-lid * 0.5f) + 0.1f), 0.11f), (new(0.5f, (-lid * 0.5f) + 0.09f), 0.09f), (new(0.05f, (-lid * 0.5f) + 0.16f), 0.06f)], seed);
    }

    /// <summary>
    /// Made inactive, so nothing shows until the object is switched on; Wire hands it to the
    /// whole-body rust removal.
    /// </summary>
    private static SceneObject Smoke(Transform car)
    {
        var o = SceneKit.Group("BodyWorkSmoke", car, new Vector3(0f, 1f, 0f));
        var fx = o.AddComponent<ParticleEffect>();
        fx.Kind = EffectKind.Smoke;
        fx.EmissionRate = 40f;
        fx.Size = 0.5f;
        fx.Lifetime = 1.2f;
        fx.Speed = 0.5f;
        fx.Spread = 80f;
        fx.Color = new Color(0.85f, 0.85f, 0.85f, 0.5f);
        o.SetActive(false);
        return o;
    }
}
