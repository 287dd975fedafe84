/*
 * Builds the controls that the driver works by hand or foot, together with the two small indicator
 * arrows on the dashboard. Build reads positions from a CockpitFrame, parents the results under
 * the car's root and stores them in CockpitParts, so the frame's coordinates must be in the root's
 * local space. The pedals and lever are handed over as things to animate. The stalks and hazard
 * switch are things to point at, and Mark gives them their option, outline and names.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>The driver's pedals, the gear lever with its gate poses, the indicator and wiper stalks, the hazard switch and the tell-tales.</summary>
public static class CockpitControls
{
    /// <summary>How far the lever leans into a gate: forward/back, then left/right (degrees).</summary>
    public const float LeverPitch = 14f;

    /// <summary>
    /// The sideways lean in degrees. Reverse leans 1.6 times as far, 19.2 degrees, so its gate lies
    /// outside the one used by fifth and sixth.
    /// </summary>
    public const float LeverRoll = 12f;

    /// <summary>
    /// The entries follow the same language order as the other name arrays, so a new language has
    /// to take the same place in each of them.
    /// </summary>
    public static readonly string[] TurnsStalkName = ["Поворотники", "Setas", "Intermitentes", "Покажчики повороту", "Indicators", "إشارات الانعطاف", "Clignotants", "Blinker", "Sinyaller", "Kierunkowskazy"];

    public static readonly string[] WiperStalkName = ["Дворники", "Limpadores", "Limpiaparabrisas", "Двірники", "Wipers", "المساحات", "Essuie-glaces", "Scheibenwischer", "Silecekler", "Wycieraczki"];

    public static readonly string[] HazardName = ["Аварийка", "Pisca-alerta", "Luces de emergencia", "Аварійка", "Hazard lights", "أضواء التحذير", "Feux de détresse", "Warnblinker", "Dörtlü flaşör", "Światła awaryjne"];

    /// <summary>
    /// The frame has no stalk position, so both stalks hang off the steering wheel's place. In a
    /// car without a steering wheel they are not built and their properties in parts are not set.
    /// </summary>
    public static void Build(CarModel car, CockpitFrame f, CockpitParts parts)
    {
        var root = car.Root.Transform;
        string n = car.Root.Name;
        // X grows to the right, so the clutch sits 0.14 left of the driver's centre line, the
        // brake on it and the gas 0.13 to the right.
        parts.Clutch = Pedal(root, n + "_Clutch", new Vector3(f.DriverX - 0.14f, f.PedalPivotY, f.PedalZ), f.PedalLength, 0.07f);
        parts.Brake = Pedal(root, n + "_BrakePedal", new Vector3(f.DriverX, f.PedalPivotY, f.PedalZ), f.PedalLength, 0.08f);
        parts.Gas = Pedal(root, n + "_GasPedal", new Vector3(f.DriverX + 0.13f, f.PedalPivotY, f.PedalZ), f.PedalLength + 0.02f, 0.05f);
        parts.Lever = Lever(root, n, f.LeverAt);
        if (car.SteeringWheel is { } wheel)
        {
            // The wheel may be nested below other objects, so its world position is converted into
            // the root's space, in which Stalk places its group.
            var w = root.InverseTransformPoint(wheel.Transform.Position);
            parts.TurnsStalk = Stalk(root, "TurnsStalk", n, w + new Vector3(-0.06f, -0.04f, 0.12f), -1f, TurnsStalkName, o => o.Turns = true);
            parts.WiperStalk = Stalk(root, "WiperStalk", n, w + new Vector3(0.06f, -0.04f, 0.12f), 1f, WiperStalkName, o => o.Wipers = true);
        }
        parts.HazardSwitch = Hazard(root, n, f.HazardAt);
        foreach (float side in new[] { -1f, 1f })
        {
            // Arrows are added to the lamp lists, so whatever drives a side's lamps reaches its
            // arrow as well. Side -1 goes left and 1 goes right.
            var arrow = TellTale(root, n, f.TellTales + new Vector3(side * 0.022f, 0f, 0f), side);
            (side < 0 ? parts.LeftLamps : parts.RightLamps).Add(arrow);
        }
    }

    /// <summary>A pedal hanging from its pivot; at rest it is turned half round so that pressing it tips the pad forward.</summary>
    private static Transform Pedal(Transform root, string name, Vector3 pivot, float length, float padWidth)
    {
        // The mesh hangs from its own origin down to -length. Turning the transform therefore
        // swings the pad about the pivot.
        var b = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        CarKit.Bar(b, Vector3.Zero, new Vector3(0f, -length, 0.03f), 0.018f);
        b.Tint = Palette.Tints.Black;
        Primitives.Box(b, new Vector3(padWidth, 0.07f, 0.015f), new Vector3(0f, -length, 0.035f));
        // The object takes the text after the last underscore, so "My_Car_Clutch" becomes "Clutch"
        // even when the car's name has underscores, while the mesh keeps the full name.
        var pedal = SceneKit.Solid(name.Split('_')[^1], b.ToMesh(name), Palette.Satin, root, position: pivot);
        pedal.Transform.LocalEulerAngles = GearBox.RestPose;
        return pedal.Transform;
    }

    /// <summary>
    /// The animator sits on the boot group, while the clips turn its child "Stick". That child's
    /// name must match the one in LeverController or the lever will not move. The stick's mesh
    /// starts at the group's origin, so it tilts about its foot.
    /// </summary>
    private static Animator Lever(Transform root, string carName, Vector3 at)
    {
        var boot = SceneKit.Group("GearLever", root, at);
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.Frustum(b, 0.07f, 0.035f, 0.07f, 10, 1, new Vector3(0f, 0.035f, 0f));
        SceneKit.SetModel(boot, b.ToMesh(carName + "_GearBoot"), Palette.Satin);
        var s = new MeshBuilder { Tint = Palette.Tints.Steel };
        Primitives.Cylinder(s, 0.011f, 0.3f, 8, 1, new Vector3(0f, 0.15f, 0f));
        s.Tint = Palette.Tints.Black;
        Primitives.RoundedBox(s, new Vector3(0.05f, 0.05f, 0.05f), 0.02f, new Vector3(0f, 0.31f, 0f));
        SceneKit.Solid("Stick", s.ToMesh(carName + "_GearStick"), Palette.Satin, boot.Transform);
        var anim = boot.AddComponent<Animator>();
        anim.Controller = LeverController(carName);
        return anim;
    }

    /// <summary>An H gate: first, third and fifth forward; second, fourth and reverse back; left to right.</summary>
    private static AnimatorController LeverController(string carName)
    {
        (string State, float Pitch, float Roll)[] gates =
        [
            ("Neutral", 0f, 0f),
            ("FirstGear", LeverPitch, LeverRoll), ("SecondGear", -LeverPitch, LeverRoll),
            ("ThirdGear", LeverPitch, 0f), ("FourthGear", -LeverPitch, 0f),
            ("FifthGear", LeverPitch, -LeverRoll), ("SixthGear", -LeverPitch, -LeverRoll),
            ("RearGear", -LeverPitch, -LeverRoll * 1.6f),
        ];
        // No transitions are added between the states, so the code that shifts gear has to select
        // a state by its name.
        var c = new AnimatorController(carName + "_Gears");
        foreach (var (state, pitch, roll) in gates)
        {
            // FirstGear gives (14, 0, 12), SixthGear (-14, 0, -12) and RearGear (-14, 0, -19.2).
            var pose = new Vector3(pitch, 0f, roll);
            // Both keys hold the same pose, so the looping clip keeps the lever still in its gate.
            c.AddState(state, AnimationClip.Create(carName + "_" + state, 0.1f, loop: true).Rotation("Stick", 0f, pose).Rotation("Stick", 0.1f, pose));
        }
        return c;
    }

    /// <summary>
    /// The side mirrors the shape: -1 points the stalk left and 1 points it right. The flag
    /// callback chooses which option the stalk stands for.
    /// </summary>
    private static SceneObject Stalk(Transform root, string name, string carName, Vector3 at, float side, string[] names, Action<OptionBool> flag)
    {
        var o = SceneKit.Group(name, root, at).OnLayer(GameLayers.Interact);
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        CarKit.Bar(b, Vector3.Zero, new Vector3(side * 0.15f, 0.02f, -0.02f), 0.016f);
        b.Tint = Palette.Tints.SteelDark;
        Primitives.Cylinder(b, 0.013f, 0.03f, 8, 0, new Vector3(side * 0.15f, 0.02f, -0.02f));
        SceneKit.SetModel(o, b.ToMesh(carName + "_" + name), Palette.Satin);
        // The box is centred at 0.1 and is 0.11 long, so it covers the stalk from 0.045 to 0.155
        // and leaves the part nearest the column free.
        SceneKit.Box(o, new Vector3(side * 0.1f, 0.015f, -0.015f), new Vector3(0.11f, 0.05f, 0.05f));
        Mark(o, names, flag);
        return o;
    }

    /// <summary>
    /// The box that takes the interaction is larger than the visible 0.05 by 0.04 button, which
    /// makes so small a target easier to hit. The white mark stands 0.003 above the red top, so the
    /// two faces do not coincide.
    /// </summary>
    private static SceneObject Hazard(Transform root, string carName, Vector3 at)
    {
        var o = SceneKit.Group("HazardSwitch", root, at).OnLayer(GameLayers.Interact);
        var b = new MeshBuilder { Tint = Palette.Tints.Red };
        Primitives.Box(b, new Vector3(0.05f, 0.02f, 0.04f));
        b.Tint = Palette.Tints.White;
        Primitives.Box(b, new Vector3(0.025f, 0.004f, 0.02f), new Vector3(0f, 0.011f, 0f));
        SceneKit.SetModel(o, b.ToMesh(carName + "_Hazard"), Palette.Satin);
        SceneKit.Box(o, Vector3.Zero, new Vector3(0.08f, 0.05f, 0.07f));
        Mark(o, HazardName, h => h.Avariki = true);
        return o;
    }

    private static MeshRenderer TellTale(Transform root, string carName, Vector3 at, float side)
    {
        var b = new MeshBuilder();
        // A small arrow pointing to its side, facing the driver (-Z).
        var tip = new Vector3(side * 0.012f, 0f, 0f);
        var top = new Vector3(-side * 0.008f, 0.009f, 0f);
        var bottom = new Vector3(-side * 0.008f, -0.009f, 0f);
        // Mirroring the arrow by side also reverses its winding. Drawing both windings keeps the
        // left and right arrows visible from the driver's seat.
        b.Triangle(top, tip, bottom);
        b.Triangle(top, bottom, tip);
        var o = SceneKit.Solid(side < 0 ? "TellTaleLeft" : "TellTaleRight", b.ToMesh(carName + (side < 0 ? "_TellTaleL" : "_TellTaleR")), CockpitLooks.TellTaleDark, root, position: at);
        return o.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// Shared by the stalks, the hazard switch and the window switches. The callback receives the
    /// newly added OptionBool and sets the one flag that identifies the control. The outline starts
    /// disabled, so the control is not highlighted until other code enables it. Callers put the
    /// object on the Interact layer themselves.
    /// </summary>
    internal static void Mark(SceneObject o, string[] names, Action<OptionBool> flag)
    {
        flag(o.AddComponent<OptionBool>());
        var outline = o.AddComponent<Outline>();
        outline.Enabled = false;
        Markers.Mark(o, names);
    }
}
