/*
 * Wire builds the whole map in one call: a framed window that clips a larger picture of the town,
 * an icon layer above the picture, and two zoom buttons beside the frame. The Minimap component
 * sits on the picture and is given the icon template, the buttons and the ground's corners before
 * it is switched on. A registrator then receives the map, the player's agent and a list of agents
 * for the lots and cars. PlaceColour picks the tint of each lot's dot.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Minimap;

namespace Wrenchtown.Scenes;

/// <summary>
/// The map window on the left of the screen: the town photographed from above once while it is built, the
/// player's arrow, the player's places and cars, zoom buttons for the keypad's plus and minus.
/// </summary>
public static class MinimapWiring
{
    public const string CanvasName = "MinimapCanvas";
    public const string WindowName = "MinimapWindow";
    public const string ImageName = "MinimapImage";
    public const float WindowSize = 200f;
    /// <summary>
    /// The picture's side before any zoom. It covers 1600 units of ground, so one unit is 0.64 of a
    /// pixel and the 200 wide window shows about 312 units across.
    /// </summary>
    public const float ImageSize = 1024f;
    public const float CameraHeight = 200f;

    /// <summary>The ground the picture covers: the whole ring road, the harbour and the beach, as a square.</summary>
    public static readonly Vector3 Start = new(-800f, 0f, -860f);
    /// <summary>
    /// Both sides come to 1600 (-800 to 800 and -860 to 740). Keep them equal, or the square
    /// picture will stretch the town.
    /// </summary>
    public static readonly Vector3 End = new(800f, 0f, 740f);

    public static readonly Color Backdrop = Color.FromBytes(70, 110, 60);

    public static Minimap Wire(PlayerRig.Parts rig, IEnumerable<SceneObject> cars)
    {
        var canvas = GameUi.Canvas(CanvasName, sortOrder: 3);
        // The 8 extra leaves a rim of 4 on each side of the window.
        var frame = UiBuilder.CreatePanel(canvas.Transform, "MinimapFrame", Vector2.Zero, new Vector2(WindowSize + 8f, WindowSize + 8f), new Color(0.06f, 0.07f, 0.08f, 0.9f));
        frame.RectTransform!.Anchor(GameUi.BottomLeft);
        // Left, between the way-home button and the driving screen's window and wiper buttons.
        frame.RectTransform!.AnchoredPosition = new Vector2(24f, 278f);
        frame.CornerRadius = 8f;
        frame.RaycastTarget = false;
        var window = UiBuilder.CreatePanel(frame.Transform, WindowName, Vector2.Zero, new Vector2(WindowSize, WindowSize), Backdrop);
        window.RaycastTarget = false;
        window.CornerRadius = 0f;
        // Clips the 1024 picture and the icons to the 200 window; without it they would spill over
        // the screen.
        window.SceneObject.AddComponent<RectMask2D>();

        var picture = UiBuilder.CreatePanel(window.Transform, ImageName, Vector2.Zero, new Vector2(ImageSize, ImageSize), Color.White);
        picture.RaycastTarget = false;
        picture.CornerRadius = 0f;
        var rect = MapUtils.CalculateBorders(Start, End);
        // The picture is taken during this call, so the town must already be standing when Wire
        // runs.
        var texture = CameraTextureUtils.CreateScreen(Backdrop, CameraHeight, rect);
        // With no texture the panel keeps its plain colour, and the rest of the map is wired all
        // the same.
        if (texture != null)
        {
            picture.Sprite = new Sprite(texture, "MinimapPicture");
        }
        var icons = UiBuilder.CreateStretched(window.Transform, "MinimapIcons");
        // One hidden icon that serves as the map's prefab; it stays inactive so that it does not
        // show as an icon itself.
        var template = UiBuilder.CreatePanel(icons.Transform, "MapIcon", Vector2.Zero, new Vector2(18f, 18f), Color.White);
        template.RaycastTarget = false;
        template.SceneObject.AddComponent<MapAgentGraphics>();
        template.SceneObject.SetActive(false);

        // The second button sits 46 down: 40 for the first one's height and a gap of 6.
        var up = Zoom(frame.Transform, "MinimapZoomIn", "+", Key.KeypadPlus, 0f);
        var down = Zoom(frame.Transform, "MinimapZoomOut", "-", Key.KeypadMinus, 46f);
        // The window is built inactive so its component's wake sees the buttons and the template set.
        picture.SceneObject.SetActive(false);
        var map = picture.SceneObject.AddComponent<Minimap>();
        map._agentGraphicsPrefab = template.SceneObject.GetComponent<MapAgentGraphics>();
        map._scaleUp = up;
        map._scaleDown = down;
        map.SetData(Start, End, icons, window.RectTransform!);
        map._scaleStep = Minimap.DEFAULT_SCALE_STEP;
        picture.SceneObject.SetActive(true);
        // Siblings are drawn in order, so the picture must come first to lie behind the icons.
        picture.Transform.SetSiblingIndex(0);

        var registrator = new SceneObject("MinimapAgentRegistrator").AddComponent<MinimapAgentRegistrator>();
        registrator._minimap = map;
        var player = new SceneObject("MinimapPlayer").AddComponent<PlayerMapAgent>();
        player.Body = rig.Body.Transform;
        player.MapIcon = MapIcons.Arrow();
        player.IconColor = Color.FromBytes(255, 214, 60);
        registrator._player = player.SceneObject;
        // One white dot is painted once and shared by the lots; IconColor tells them apart.
        var dot = MapIcons.Dot();
        foreach (var lot in TownPlan.Lots)
        {
            var place = SceneKit.Group("MapPlace_" + lot.Name, null, new Vector3(lot.Center.X, 0f, lot.Center.Y)).AddComponent<StaticNPCAgent>();
            place.MapIcon = dot;
            place.AgentName = "MapPlace_" + lot.Name;
            place.IconColor = PlaceColour(lot.Kind);
            registrator._minimapAgents.Add(place.SceneObject);
        }
        var car = MapIcons.Car();
        // Cars in the dealership's row get no icon. They are matched by exact, case-sensitive
        // name, so a car's object must be named as in TownPlan.
        var forSale = TownPlan.DealershipRow.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var c in cars.Where(c => !forSale.Contains(c.Name)))
        {
            var agent = c.AddComponent<StaticNPCAgent>();
            agent.MapIcon = car;
            agent.AgentName = "MapCar_" + c.Name;
            agent.IconColor = Color.FromBytes(120, 200, 255);
            registrator._minimapAgents.Add(c);
        }
        return map;
    }

    private static Button Zoom(Transform frame, string name, string label, Key key, float down)
    {
        // The map reads the keypad keys itself on release; the buttons only show them.
        var b = GameUi.Button(frame, name, "", Key.None, GameUi.TopRight, new Vector2(-104f, down), null, size: new Vector2(96f, 40f));
        b.HintKey = key;
        return b;
    }

    /// <summary>
    /// A kind without a line of its own gets light grey.
    /// </summary>
    private static Color PlaceColour(LotKind kind) => kind switch
    {
        LotKind.House => Color.FromBytes(90, 170, 255),
        LotKind.Garage => Color.FromBytes(255, 150, 50),
        LotKind.Store => Color.FromBytes(110, 220, 110),
        LotKind.FuelStation => Color.FromBytes(240, 80, 70),
        LotKind.ServiceStation => Color.FromBytes(200, 120, 255),
        LotKind.RaceSpot => Color.FromBytes(255, 255, 255),
        _ => Color.FromBytes(200, 200, 200),
    };
}
