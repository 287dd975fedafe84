/*
 * Prepares side windows for lowering and gives each a switch within the driver's reach. BuildVaz
 * uses the glass already in the doors, while BuildSimple finds or makes two front panes. Both
 * record the glass in CockpitParts, let Poses create a raised and a lowered marker, and pass these
 * to Switch, which stores them in a GlassOpen. The window index runs front left, front right, rear
 * left, rear right through the door names, switch names, recorded windows and GlassOpen flags, so
 * these must stay in step.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using static Wrenchtown.Scenes.VazDimensions;

namespace Wrenchtown.Scenes;

/// <summary>
/// The side windows that wind down and the switches on the driver's door: the first car's door glass
/// drops into its door; the one-piece cars get front panes of their own that drop below the belt line.
/// </summary>
public static class WindowModels
{
    /// <summary>
    /// The outer index is the window and the inner one the language, in the same language order as
    /// the names in CockpitControls.
    /// </summary>
    public static readonly string[][] SwitchNames =
    [
        ["Окно водителя", "Janela do motorista", "Ventanilla del conductor", "Вікно водія", "Driver's window", "نافذة السائق", "Vitre conducteur", "Fahrerfenster", "Sürücü camı", "Szyba kierowcy"],
        ["Окно пассажира", "Janela do passageiro", "Ventanilla del pasajero", "Вікно пасажира", "Passenger window", "نافذة الراكب", "Vitre passager", "Beifahrerfenster", "Yolcu camı", "Szyba pasażera"],
        ["Заднее левое окно", "Janela traseira esquerda", "Ventanilla trasera izquierda", "Заднє ліве вікно", "Rear left window", "النافذة الخلفية اليسرى", "Vitre arrière gauche", "Fenster hinten links", "Arka sol cam", "Tylna lewa szyba"],
        ["Заднее правое окно", "Janela traseira direita", "Ventanilla trasera derecha", "Заднє праве вікно", "Rear right window", "النافذة الخلفية اليمنى", "Vitre arrière droite", "Fenster hinten rechts", "Arka sağ cam", "Tylna prawa szyba"],
    ];

    /// <summary>
    /// Each name is a key in the car's parts and, with "_Glass" added, the name of the pane inside
    /// that door.
    /// </summary>
    private static readonly string[] _doors = ["Door_FL", "Door_FR", "Door_RL", "Door_RR"];

    public static void BuildVaz(CarModel car, CockpitParts parts)
    {
        // All the switches are mounted on the driver's door, so without it no window is set up.
        if (!car.Parts.TryGetValue("Door_FL", out var driverDoor))
        {
            return;
        }
        float len = FrontDoorFront - FrontDoorRear;
        float panel = Belt - DoorBottom;
        for (int i = 0; i < _doors.Length; i++)
        {
            // A missing door or pane leaves its Windows entry null and adds no switch. Positions
            // in WindowSwitches can then differ from window numbers: without a front right door,
            // WindowSwitches[1] belongs to the rear left window.
            if (!car.Parts.TryGetValue(_doors[i], out var door) || SceneKit.Descendant(door, _doors[i] + "_Glass") is not { } glass)
            {
                continue;
            }
            parts.Windows[i] = glass.Transform;
            var (down, up) = Poses(door.Transform, glass.Transform, panel - 0.06f);
            // The switches form a row, each 0.05 further back than the one before.
            var at = new Vector3(0.045f, panel - 0.13f, -(len * 0.5f) - (i * 0.05f));
            parts.WindowSwitches.Add(Switch(driverDoor.Transform, car.Root.Name, i, at, down, up));
        }
    }

    public static void BuildSimple(CarModel car, CarShape s, CockpitParts parts)
    {
        var root = car.Root.Transform;
        float wr = s.HalfWidth - 0.15f;
        float seatZ = s.CabinBeltFront - 0.95f;
        float z0 = s.CabinBeltFront - 0.08f;
        // Pickups and vans have a pane reaching almost to the cabin's rear, others one ending just
        // ahead of its middle. With the belt line running from 1 to -1, z1 is -0.9 or 0.05.
        float z1 = s.Style is BodyStyle.Pickup or BodyStyle.Van ? s.CabinBeltRear + 0.1f : ((s.CabinBeltFront + s.CabinBeltRear) * 0.5f) + 0.05f;
        float height = (s.Roof - s.Belt) * 0.82f;
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            string name = "Window_" + (i == 0 ? "FL" : "FR");
            // A pane already in the model under this name is reused, which avoids a second sheet
            // of glass in the same opening.
            var pane = SceneKit.Descendant(car.Root, name) ?? Pane(root, car.Root.Name, name, new Vector3(side * wr, s.Belt + 0.01f, 0f), z0, z1, height);
            parts.Windows[i] = pane.Transform;
            // A new pane's top starts at Belt + 0.01 + height, so this drop brings it to Belt +
            // 0.05.
            var (down, up) = Poses(root, pane.Transform, height - 0.04f);
            var at = new Vector3(-(s.HalfWidth - 0.11f), s.Belt - 0.08f, seatZ + 0.42f - (i * 0.05f));
            parts.WindowSwitches.Add(Switch(root, car.Root.Name, i, at, down, up));
        }
    }

    private static SceneObject Pane(Transform root, string carName, string name, Vector3 foot, float z0, float z1, float height)
    {
        // X and Y are relative to the foot, but z0 and z1 are the car's own values, which works
        // because the foot's Z is zero.
        var b = new MeshBuilder();
        CarKit.Pane(b, new Vector3(0f, 0f, z0), new Vector3(0f, height, z0 - 0.04f), new Vector3(0f, height, z1), new Vector3(0f, 0f, z1));
        var o = SceneKit.Solid(name, b.ToMesh(carName + "_" + name), Palette.Glass, root, position: foot);
        o.Layer = GameLayers.Car;
        return o;
    }

    // The lowered and raised poses ride on the window's own parent, so they move with an opening door.
    private static (Transform Down, Transform Up) Poses(Transform parent, Transform window, float drop)
    {
        var up = SceneKit.Group(window.Name + "_Up", parent).Transform;
        // The window's present place is taken as the raised pose, so this must run while the
        // window is closed.
        up.SetPositionAndRotation(window.Position, window.Rotation);
        var down = SceneKit.Group(window.Name + "_Down", parent).Transform;
        // The drop follows the parent's up direction, not the world's, so it stays right on a
        // tilted car.
        down.SetPositionAndRotation(window.Position - (parent.Up * drop), window.Rotation);
        return (down, up);
    }

    private static SceneObject Switch(Transform parent, string carName, int window, Vector3 at, Transform down, Transform up)
    {
        // The slice removes "Door_", so window 0 gives "WindowSwitch_FL".
        var o = SceneKit.Group("WindowSwitch_" + _doors[window][5..], parent, at).OnLayer(GameLayers.Interact);
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.Box(b, new Vector3(0.025f, 0.018f, 0.035f));
        b.Tint = Palette.Tints.SteelDark;
        Primitives.Box(b, new Vector3(0.012f, 0.01f, 0.02f), new Vector3(0f, 0.013f, 0f));
        SceneKit.SetModel(o, b.ToMesh(carName + "_WindowSwitch"), Palette.Satin);
        SceneKit.Box(o, Vector3.Zero, new Vector3(0.05f, 0.045f, 0.045f));
        var g = o.AddComponent<GlassOpen>();
        // Exactly one of the four flags is true for a window index from 0 to 3.
        g.Left = window == 0;
        g.Right = window == 1;
        g.LeftRear = window == 2;
        g.RightRear = window == 3;
        g.PosLeftDown = down;
        g.PosLeftUp = up;
        CockpitControls.Mark(o, SwitchNames[window], x => x.Steklo_ = true);
        return o;
    }
}
