/*
 * Wire assembles the house scene and returns the pieces later code needs as a Result. The root
 * group at the lot comes first, because the furniture, viewpoints, lights and home point are all
 * placed in its frame. The furnishing menu is then joined to the player's camera, the five option
 * components and the light switch, and a HUD button opens it while HouseVisit allows. The private
 * helpers each create scene objects and return the component or transform that Wire connects. The
 * house mechanisms, gestures and minimap are added at the end from the same house, rig and cars.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>
/// The house's furniture and its furnishing menu, its windows and garage doors, the light switch and dimmer,
/// the way home; with them the player's gestures and the map window.
/// </summary>
public static class HouseWiring
{
    public const string ViewName = "HouseView";
    public const string FurnishButtonName = "FurnishButton";
    public const string WayHomeButtonName = "WayHomeButton";
    public const string HomeMarkerName = "HomeWayp";
    public const Key FurnishKey = Key.Y;
    public const Key WayHomeKey = Key.J;

    /// <summary>
    /// Options keeps the order table, fridge, TV, kitchen, fence, so a caller that picks one by
    /// position depends on the list at the end of Wire.
    /// </summary>
    public sealed record Result(ModernizationScript Menu, FurnishView View, IReadOnlyList<ModernizationOptions> Options, LightOffScript Lights, HomeWAy WayHome, ControlHouse Control);

    /// <summary>
    /// The caller's objects are changed as well as read: the HUD's player canvas gains a button,
    /// and main gains the home marker in its Waypoints.
    /// </summary>
    public static Result Wire(PlayerRig.Parts rig, PlayerHud hud, Raycast_Main main, IEnumerable<SceneObject> cars)
    {
        // The lot is laid out in two dimensions, so its Y becomes world Z throughout this method.
        var lot = TownPlan.House;
        var house = SceneKit.Group(ViewName, null, new Vector3(lot.Center.X, 0f, lot.Center.Y), lot.Yaw);
        var furniture = SceneKit.Group("Furniture", house.Transform);
        var table = Options<TableModernizationOptions>(o => o.TableOptions.AddRange(FurnitureVariants.Tables(furniture.Transform)));
        var fridge = Options<FridgeModernizationOptions>(o => o.FridgeOptions.AddRange(FurnitureVariants.Fridges(furniture.Transform)));
        var tv = Options<TVModernizationOptions>(o => o.TVOptions.AddRange(FurnitureVariants.Tvs(furniture.Transform)));
        var kitchen = Options<KitchenModernizationOptions>(o => o.KitchenOptions.AddRange(FurnitureVariants.Kitchens(furniture.Transform)));
        var fence = Options<FenceModernizationOptions>(o => o.FenceOptions.AddRange(FurnitureVariants.Fences(furniture.Transform)));

        var menu = new SceneObject("ModernizationScript").AddComponent<ModernizationScript>();
        // The view is the player's own camera, lent to the house while the menu is open.
        menu.Camera = rig.Camera.Transform;
        // Target and eye are both in the house's frame. The target is the item's position raised
        // to a height worth looking at, here 0.7 above its base point.
        menu.TableTransform = Viewpoint(house.Transform, "TableView", FurnitureVariants.TableAt + new Vector3(0f, 0.7f, 0f), new Vector3(1.6f, 2.0f, -2.0f));
        menu.FridgeTransform = Viewpoint(house.Transform, "FridgeView", FurnitureVariants.FridgeAt + new Vector3(0f, 1f, 0f), new Vector3(-2.6f, 1.9f, 1.6f));
        menu.TVTransform = Viewpoint(house.Transform, "TVView", FurnitureVariants.TvAt + new Vector3(0f, 0.9f, 0f), new Vector3(2.2f, 1.7f, 1.4f));
        menu.KitchenTransform = Viewpoint(house.Transform, "KitchenView", FurnitureVariants.KitchenAt + new Vector3(0f, 1.1f, 0f), new Vector3(-2.6f, 2.1f, 2.2f));
        // The fence is viewed from Z -13.5, on the same side of the house as the home point, while
        // the other eyes stay within three units of the centre on each ground axis.
        menu.FenceTransform = Viewpoint(house.Transform, "FenceView", FurnitureVariants.FenceAt + new Vector3(0f, 0.6f, 0f), new Vector3(3.2f, 2.4f, -13.5f));

        var lightsGroup = SceneKit.Group("HouseLights", house.Transform);
        lightsGroup.AddComponent<HouseLightsGroup>();
        var lights = new SceneObject("LightOffScript").AddComponent<LightOffScript>();
        lights.lights.Add(lightsGroup);

        var view = menu.SceneObject.AddComponent<FurnishView>();
        view.Menu = menu;
        view.Eyes = rig.Camera.Transform;
        view.House = house.Transform;
        view.Hud = hud.PlayerCanvas.SceneObject;
        // Build takes the view itself, so the view has to exist before its canvas does. Each row
        // must describe a single item across its name, captions, option component and menu member.
        view.Canvas = FurnishMenu.Build(menu, view, lights,
        [
            new("Table", HouseWords.Table, HouseWords.TableVariants, table, menu.Table),
            new("Fridge", HouseWords.Fridge, HouseWords.FridgeVariants, fridge, menu.Fridge),
            new("TV", HouseWords.Tv, HouseWords.TvVariants, tv, menu.TV),
            new("Kitchen", HouseWords.Kitchen, HouseWords.KitchenVariants, kitchen, menu.Kitchen),
            new("Fence", HouseWords.Fence, HouseWords.FenceVariants, fence, menu.Fence),
        ]);
        // The button starts hidden and HouseVisit shows it. Its caption is empty because
        // HouseWords.On fills it on the next line.
        var open = GameUi.Button(hud.PlayerCanvas.Transform, FurnishButtonName, "", FurnishKey, GameUi.BottomRight, new Vector2(220f, 90f), view.Open, shown: false, size: new Vector2(180f, 54f));
        HouseWords.On(open, HouseWords.Furnish);
        var visit = menu.SceneObject.AddComponent<HouseVisit>();
        visit.Body = rig.Body.Transform;
        visit.Button = open.SceneObject;
        visit.View = view;
        // Centre and size become a corner and extents: a centre of (10, 20) with size 12 by 8
        // gives a corner at (4, 16). HouseVisit compares the body's world X and Z with this
        // rectangle.
        visit.Inside = new Rect(lot.Center.X - (lot.Size.X / 2), lot.Center.Y - (lot.Size.Y / 2), lot.Size.X, lot.Size.Y);

        var home = WayHome(house.Transform, rig, main);
        var control = HouseMechanisms.Build(house.Transform);
        GestureWiring.Wire(rig, hud);
        house.AddComponent<HouseDevKey>().Body = rig.Body.Transform;
        MinimapWiring.Wire(rig, cars);
        return new Result(menu, view, [table, fridge, tv, kitchen, fence], lights, home, control);
    }

    /// <summary>
    /// The object is named after T, and fill runs on the attached component. The callback is needed
    /// because each option type keeps its variants in a differently named list.
    /// </summary>
    private static T Options<T>(Action<T> fill) where T : ModernizationOptions, new()
    {
        var o = new SceneObject(typeof(T).Name).AddComponent<T>();
        fill(o);
        return o;
    }

    /// <summary>
    /// The eye is set as a local position, but LookAt needs a world point, so the target goes
    /// through the house's matrix first. With an unturned house at (10, 0, 20), target (1, 0.7, 2)
    /// becomes (11, 0.7, 22); without this step the view would miss as soon as the house is moved
    /// or turned.
    /// </summary>
    private static Transform Viewpoint(Transform house, string name, Vector3 target, Vector3 eye)
    {
        var point = SceneKit.Group(name, house, eye);
        point.Transform.LookAt(Vector3.Transform(target, house.LocalToWorldMatrix));
        return point.Transform;
    }

    private static HomeWAy WayHome(Transform house, PlayerRig.Parts rig, Raycast_Main main)
    {
        var canvas = GameUi.Canvas("HomeWayCanvas", sortOrder: 5);
        var img = UiBuilder.CreatePanel(canvas.Transform, "HomeWaypointImage", Vector2.Zero, new Vector2(40f, 60f), new Color(0.35f, 0.7f, 1f, 0.95f));
        var meter = UiBuilder.CreateLabel(img.Transform, "HomeWaypointMeter", "", new Vector2(0, -44f), new Vector2(120f, 28f), 22f);
        // A little roof on the marker: this one leads home.
        UiBuilder.CreatePanel(img.Transform, "Roof", new Vector2(0, 8f), new Vector2(24f, 16f), Palette.Tints.RoofRed).CornerRadius = 3f;
        // The point lies 1.5 beyond the lot's edge on the negative Z side: a depth of 10 gives Z
        // -6.5. As a child of the house it turns with the lot.
        var target = SceneKit.Group("HomePoint", house, new Vector3(0f, 1.2f, (-TownPlan.House.Size.Y / 2) - 1.5f));
        var marker = new SceneObject(HomeMarkerName).AddComponent<MissionWaypoint>();
        marker.img = img;
        marker.meter = meter;
        marker.target = target.Transform;
        marker.offset = new Vector3(0, 1f, 0);
        marker.CarPlayer = main;
        marker.PlayerCAm = rig.Camera.GetComponent<Camera>();
        marker.CarCAm = rig.CarCamera.GetComponent<Camera>();
        marker.cam = marker.PlayerCAm;
        // The image is a separate object from the marker, so both must be switched off for the
        // marker to start hidden.
        marker.Enabled = false;
        img.SceneObject.SetActive(false);
        main.Waypoints.Add(marker);

        // No click handler is passed because the component that handles it is added to this same
        // button further down.
        var button = GameUi.Button(canvas.Transform, WayHomeButtonName, "", WayHomeKey, GameUi.TopLeft, new Vector2(24f, 170f), null, size: new Vector2(220f, 46f));
        var text1 = HouseWords.On(button.Label!, HouseWords.WayHome);
        var text2 = HouseWords.On(GameUi.Label(button.Transform, "HideCaption", "", GameUi.Centre, Vector2.Zero, new Vector2(200f, 40f), 22f), HouseWords.HideWayHome);
        // Both captions sit on the same button, so one must start hidden or they would overlap.
        text2.SceneObject.SetActive(false);
        var way = button.SceneObject.AddComponent<HomeWAy>();
        way.Waypoint = marker;
        way.Text1 = text1.SceneObject;
        way.Text2 = text2.SceneObject;
        button.OnClick.AddListener(way.TpHome);
        return way;
    }
}
