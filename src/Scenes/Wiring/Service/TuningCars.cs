/*
 * Fits a car with the components that the tuning menu works on: engine and brake figures, the list
 * of paint materials, the air suspension and, where a roof is listed, a flasher bar. Wire is the
 * way in and hands the car's root to one helper per feature. It needs a VehicleController already
 * on the root, with its torques still at stock, because the ladders are computed from them.
 * Ladders and Roofs are looked up by the root object's name, so renaming a car there silently
 * changes what it gets.
 */
using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// What every drivable car carries for tuning: its engine and brake ladders, its paint for the
/// whole-car polish, the air suspension and, on cars with a roof, a flasher bar.
/// </summary>
public static class TuningCars
{
    /// <summary>How much each stage multiplies the car's stock torque: (engine stage 1..3, brake level 1..3).</summary>
    public static readonly IReadOnlyDictionary<string, (float[] Engine, float[] Brake)> Ladders = new Dictionary<string, (float[], float[])>(StringComparer.Ordinal)
    {
        // Stock is not listed, so index 0 is the first stage above it. The factors all apply to
        // the stock figure and do not build on one another.
        [VazCarModel.RootName] = ([1.3f, 1.65f, 2.05f], [1.2f, 1.45f, 1.75f]),
        [Fleet.Pickup.RootName] = ([1.25f, 1.5f, 1.85f], [1.2f, 1.4f, 1.7f]),
        [Fleet.Hatchback.RootName] = ([1.3f, 1.6f, 1.95f], [1.2f, 1.45f, 1.75f]),
        [Fleet.Van.RootName] = ([1.2f, 1.4f, 1.65f], [1.25f, 1.5f, 1.8f]),
        [QuadBikeModel.RootName] = ([1.2f, 1.45f, 1.7f], [1.15f, 1.3f, 1.5f]),
        [Fleet.Saloon80s.RootName] = ([1.35f, 1.7f, 2.1f], [1.2f, 1.45f, 1.8f]),
    };

    /// <summary>Where a flasher bar sits: roof height and the roof's middle along the car.</summary>
    public static readonly IReadOnlyDictionary<string, (float Top, float Z)> Roofs = new Dictionary<string, (float, float)>(StringComparer.Ordinal)
    {
        // This height is used as it is, while the entries below add 3 cm to the roof and take the
        // mean of its rear and front ends as the middle. The quad bike has ladders but no entry
        // here, so it gets no bar.
        [VazCarModel.RootName] = (VazDimensionsRoofTop, -0.15f),
        [Fleet.Pickup.RootName] = (Fleet.Pickup.Roof + 0.03f, (Fleet.Pickup.CabinRoofRear + Fleet.Pickup.CabinRoofFront) / 2f),
        [Fleet.Hatchback.RootName] = (Fleet.Hatchback.Roof + 0.03f, (Fleet.Hatchback.CabinRoofRear + Fleet.Hatchback.CabinRoofFront) / 2f),
        [Fleet.Van.RootName] = (Fleet.Van.Roof + 0.03f, (Fleet.Van.CabinRoofRear + Fleet.Van.CabinRoofFront) / 2f),
        [Fleet.Saloon80s.RootName] = (Fleet.Saloon80s.Roof + 0.03f, (Fleet.Saloon80s.CabinRoofRear + Fleet.Saloon80s.CabinRoofFront) / 2f),
    };

    /// <summary>How far the air suspension lowers a car, metres of travel.</summary>
    public const float Drop = 0.1f;

    private const float VazDimensionsRoofTop = 1.44f;

    public static void Wire(CarModel car, IReadOnlyList<Material>? paints)
    {
        var controller = car.Root.GetComponent<VehicleController>()!;
        Ladder(car.Root, controller);
        var finish = car.Root.AddComponent<ChangableMaterials>();
        // A given list is copied, so changes to the component's list do not reach the caller's.
        // Null falls back to the paints found on the car itself.
        finish.materials = paints?.ToList() ?? PaintOf(car.Root);
        AirSuspension(car.Root, controller);
        if (Roofs.TryGetValue(car.Root.Name, out var roof))
        {
            FlasherBar(car.Root, roof.Top, roof.Z);
        }
    }

    private static void Ladder(SceneObject root, VehicleController controller)
    {
        // A car without an entry still gets a full ladder from these default factors.
        var (engine, brake) = Ladders.TryGetValue(root.Name, out var l) ? l : ([1.25f, 1.5f, 1.8f], [1.2f, 1.45f, 1.75f]);
        int stock = (int)MathF.Round(controller.MaxEngineTorque);
        int stockBrake = (int)MathF.Round(controller.MaxBrakeTorque);
        // Read once: the texts below are built in this language and stored as finished strings.
        int language = LanguageIndex.Read(LanguageIndex.English);
        // Index 0 is the rounded stock figure and 1 to 3 are the stages. A stock of 120 with
        // factors 1.3, 1.65 and 2.05 gives 156, 198 and 246, stored as 160, 200 and 250.
        int[] e = [stock, .. engine.Select(k => Round10(stock * k))];
        int[] b = [stockBrake, .. brake.Select(k => Round10(stockBrake * k))];
        var ev = root.AddComponent<EnginePowerVariables>();
        (ev.Stock, ev.Stage1, ev.Stage2, ev.Stage3) = (e[0], e[1], e[2], e[3]);
        (ev.StockString, ev.Stage1String, ev.Stage2String, ev.Stage3String) =
            (Say(TuningWords.EngineEntries[0], language, e[0], "h.p"), Say(TuningWords.EngineEntries[1], language, e[1], "h.p"),
             Say(TuningWords.EngineEntries[2], language, e[2], "h.p"), Say(TuningWords.EngineEntries[3], language, e[3], "h.p"));
        var bv = root.AddComponent<BrakePowerVariables>();
        (bv.Stock, bv.Level1, bv.Level2, bv.Level3) = (b[0], b[1], b[2], b[3]);
        (bv.StockString, bv.Level1String, bv.Level2String, bv.Level3String) =
            (Say(TuningWords.BrakeEntries[0], language, b[0], "b.p"), Say(TuningWords.BrakeEntries[1], language, b[1], "b.p"),
             Say(TuningWords.BrakeEntries[2], language, b[2], "b.p"), Say(TuningWords.BrakeEntries[3], language, b[3], "b.p"));
    }

    /// <summary>
    /// Rounds to the nearest ten. MathF.Round sends halves to the even side, so 165 becomes 160
    /// while 175 becomes 180.
    /// </summary>
    private static int Round10(float v) => (int)(MathF.Round(v / 10f) * 10f);

    /// <summary>
    /// Puts the words on one line and the figure with its unit on the next, as in "160h.p". English
    /// is passed along as the fallback, and the invariant culture keeps the number independent of
    /// the system's settings.
    /// </summary>
    private static string Say(TenTexts words, int language, int value, string unit) =>
        words.Choose(language, words.English) + "\n" + value.ToString(CultureInfo.InvariantCulture) + unit;

    /// <summary>
    /// Finds paint by the material's name prefix, so a body material named otherwise is left out of
    /// the polish. Inactive parts are searched too, and Distinct drops the repeats that come from
    /// renderers sharing a material.
    /// </summary>
    private static List<Material> PaintOf(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(r => r.SharedMaterials)
            .Where(m => m.Name.StartsWith("Paint_", StringComparison.Ordinal))
            .Distinct()
            .ToList();

    private static void AirSuspension(SceneObject root, VehicleController controller)
    {
        var air = root.AddComponent<Pnewma>();
        air.car = controller;
        // The car stands at its own ride height, wheels where the model has them.
        float travel = controller.FrontLeftWheel?.SuspensionDistance ?? 0.2f;
        air.RaisedTravel = travel;
        // Lowered is measured from the car's own travel: 0.2 becomes 0.1. The front left wheel
        // stands for all four, and 0.2 is used if the car has none.
        air.LoweredTravel = travel - Drop;
        (air.fl, air.fr, air.rl, air.rr) = (Pnewma.OffsetNarrow, -Pnewma.OffsetNarrow, Pnewma.OffsetNarrow, -Pnewma.OffsetNarrow);
        air.source = root.AddComponent<AudioSource>();
        air.source.PlayOnAwake = false;
        air.source.SpatialBlend = 1f;
        air.Up = AirSounds.Up();
        air.Down = AirSounds.Down();
    }

    /// <summary>
    /// The bar's origin lies on the roof, with the parts stacked upwards from it.
    /// </summary>
    private static void FlasherBar(SceneObject root, float top, float z)
    {
        var bar = SceneKit.Group("FsoObject", root.Transform, new Vector3(0f, top, z));
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.Box(b, new Vector3(0.9f, 0.05f, 0.22f), new Vector3(0f, 0.025f, 0f));
        // The two feet reach from 1 cm below the origin to 2 cm above it, so they sink slightly
        // into the roof and leave no gap under the base.
        Primitives.Box(b, new Vector3(0.06f, 0.03f, 0.3f), new Vector3(-0.3f, 0.005f, 0f));
        Primitives.Box(b, new Vector3(0.06f, 0.03f, 0.3f), new Vector3(0.3f, 0.005f, 0f));
        SceneKit.Solid("Base", b.ToMesh("FlasherBase"), Palette.Satin, bar.Transform);
        // New materials are made for each car, so changing one car's lamps leaves the others
        // alone.
        var red = Lamp(new Color(0.55f, 0.04f, 0.04f), new Color(1f, 0.1f, 0.05f));
        var blue = Lamp(new Color(0.04f, 0.08f, 0.55f), new Color(0.1f, 0.3f, 1f));
        var lens = new MeshBuilder();
        Primitives.Box(lens, new Vector3(0.38f, 0.09f, 0.18f), Vector3.Zero);
        var lensMesh = lens.ToMesh("FlasherLens");
        var left = new SceneObject("RedLamp", bar.Transform);
        // The base is 5 cm high and the lens 9 cm, so a centre at 0.095 rests the lens on top of
        // the base. At 0.22 to either side, the 0.38 wide lenses leave 6 cm between them.
        left.Transform.LocalPosition = new Vector3(-0.22f, 0.095f, 0f);
        left.AddComponent<MeshFilter>().SharedMesh = lensMesh;
        left.AddComponent<MeshRenderer>().SharedMaterial = red;
        var right = new SceneObject("BlueLamp", bar.Transform);
        right.Transform.LocalPosition = new Vector3(0.22f, 0.095f, 0f);
        right.AddComponent<MeshFilter>().SharedMesh = lensMesh;
        right.AddComponent<MeshRenderer>().SharedMaterial = blue;

        // This sits on the car's root and not on the bar, because the bar is switched off below
        // and would take the component with it.
        var fso = root.AddComponent<FSO>();
        fso.Red = red;
        fso.Blue = blue;
        fso.FL1 = Flare("RedFlare", left.Transform, new Color(1f, 0.15f, 0.1f, 0.9f));
        fso.FL2 = Flare("BlueFlare", right.Transform, new Color(0.2f, 0.4f, 1f, 0.9f));
        fso.FsoObject = bar;
        bar.SetActive(false);
    }

    private static Material Lamp(Color colour, Color glow)
    {
        var m = new Material("FlasherLamp") { Color = colour };
        m.SetFloat(Material.GlossinessProperty, 0.8f);
        // Scaling takes the glow past 1, so a channel of 1 becomes 2.5 and the lamp looks lit
        // rather than merely coloured.
        m.SetColor(Material.EmissionColorProperty, glow * 2.5f);
        return m;
    }

    /// <summary>
    /// The flare and its light share one object that starts off, so a single switch turns both on
    /// or off, apart from the bar itself.
    /// </summary>
    private static SceneObject Flare(string name, Transform lamp, Color colour)
    {
        var o = SceneKit.Group(name, lamp, new Vector3(0f, 0.02f, 0f));
        var fx = o.AddComponent<ParticleEffect>();
        fx.Kind = EffectKind.LensFlare;
        fx.Color = colour;
        fx.Size = 1.1f;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Intensity = 2.5f;
        light.Range = 7f;
        o.SetActive(false);
        return o;
    }
}
