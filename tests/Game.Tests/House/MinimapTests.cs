/*
 * Tests the map window by stepping frames where positions or icons have to update. Start puts a
 * 1000 x 1000 picture in a 200 x 200 window and maps a world square from -500 to 500 onto it, so
 * at scale 1 one world unit is one picture unit. The picture slides opposite to the player until
 * its border, and the player's icon moves by what is left. The last test checks the rectangle and
 * vector helpers without a host.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Minimap;
using Map = Wrenchtown.Game.Minimap.Minimap;

namespace Wrenchtown.Game.Tests.House;

/// <summary>The map window: remapping, the border at the edges, zoom limits and the registration rules.</summary>
public sealed class MinimapTests
{
    private sealed class Agent : IMinimapAgent
    {
        public AgentPose Pose { get; set; } = new(Vector3.Zero, Quaternion.Identity);

        public Sprite? MapIcon => null;

        public string Name { get; init; } = "";

        public Color IconColor => Color.White;
    }

    private static (GameHost Host, Map Map) Start()
    {
        Map map = null!;
        var host = GameHost.Start(_ =>
        {
            var canvas = UiBuilder.CreateCanvas("C");
            var window = UiBuilder.CreatePanel(canvas.Transform, "Window", Vector2.Zero, new Vector2(200f, 200f));
            var icons = UiBuilder.CreateStretched(window.Transform, "Icons");
            var template = UiBuilder.CreatePanel(icons.Transform, "Icon", Vector2.Zero, new Vector2(10f, 10f));
            template.SceneObject.AddComponent<MapAgentGraphics>();
            // The hidden template is itself a child of the icons root, so child counts include it.
            template.SceneObject.SetActive(false);
            var picture = UiBuilder.CreatePanel(window.Transform, "Picture", Vector2.Zero, new Vector2(1000f, 1000f));
            map = picture.SceneObject.AddComponent<Map>();
            map._agentGraphicsPrefab = template.SceneObject.GetComponent<MapAgentGraphics>();
            map.SetData(new Vector3(-500f, 0f, -500f), new Vector3(500f, 0f, 500f), icons, window.RectTransform!);
        });
        host.Step();
        return (host, map);
    }

    /// <summary>
    /// For x = -500 the offset wanted is 500, held at 400, and the icon takes -100; for z = 480 it
    /// is -480, held at -400, leaving 80.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(100f, -200f, -100f, 200f, 0f, 0f)]
    // Near a corner the picture stops at its border (1000 × 0.5 − 200 × 0.5 = 400) and the icon moves off-centre.
    [InlineData(490f, 490f, -400f, -400f, 90f, 90f)]
    [InlineData(-500f, 480f, 400f, -400f, -100f, 80f)]
    public void The_picture_keeps_the_player_centred_until_its_border_and_the_icon_takes_the_rest(float x, float z, float ox, float oy, float ix, float iy)
    {
        var (host, map) = Start();
        using var _ = host;
        var player = new Agent { Pose = new(new Vector3(x, 0f, z), Quaternion.Identity) };
        map.RegisterPlayer(player);
        host.Step(3);
        Assert.Equal(400f, map._mapUiBorder);
        Assert.Equal(new Vector2(ox, oy), map._mapOffset);
        Assert.Equal(new Vector2(ix, iy), map._playerRect!.AnchoredPosition);
    }

    [Fact]
    public void An_icon_turns_against_its_agent_heading()
    {
        var (host, map) = Start();
        using var _ = host;
        var car = new Agent { Pose = new(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)) };
        map.Register(car);
        host.Step(2);
        // A heading of pi / 2 is 90 degrees, and the icon takes it negated.
        Assert.Equal(-90f, map._agentToGraphicsMap[car].Icon.Rotation, 2);
    }

    [Fact]
    public void Zooming_out_stops_at_the_picture_own_size_and_the_keypad_zooms_on_release()
    {
        var (host, map) = Start();
        using var _ = host;
        map.ScaleUp();
        Assert.Equal(1.25f, map._mapScale);
        // The border grows with the scale: 1000 x 1.25 x 0.5 - 200 x 0.5 = 525.
        Assert.Equal(525f, map._mapUiBorder);
        Assert.Equal(new Vector2(1250f, 1250f), map._rectTransform!.SizeDelta);
        map.ScaleDown();
        Assert.Equal(1f, map._mapScale);
        map.ScaleDown();
        Assert.Equal(1f, map._mapScale);
        host.Input.Press(Key.KeypadPlus);
        host.Step();
        Assert.Equal(1f, map._mapScale);
        host.Input.Release(Key.KeypadPlus);
        host.Step();
        Assert.Equal(1.25f, map._mapScale);
        host.Input.Tap(Key.KeypadMinus);
        // A tap is a press and a release, so two frames are run for the release to count.
        host.Step(2);
        Assert.Equal(1f, map._mapScale);
    }

    [Fact]
    public void Agents_register_once_the_player_once_and_only_the_player_unregisters_as_the_player()
    {
        var (host, map) = Start();
        using var _ = host;
        var player = new Agent { Name = "Me" };
        var shop = new Agent { Name = "Shop" };
        map.RegisterPlayer(player);
        map.Register(shop);
        map.Register(shop);
        Assert.Equal([player, shop], map._agents);
        // The template and two icons: the repeated shop registration adds none.
        Assert.Equal(3, map._iconsRoot!.Transform.ChildCount);
        Assert.Equal("Shop", map._agentToGraphicsMap[shop].Name);

        // shop is already registered, so it is refused as player and the current player stays.
        map.RegisterPlayer(shop);
        Assert.Contains(Map.AlreadyRegistered, host.Log.Last());
        Assert.Same(player, map._playerAgent);

        map.UnregisterPlayer(shop);
        Assert.Contains("Can't unregister player", host.Log.Last());
        Assert.Contains(shop, map._agents);
        map.UnregisterPlayer(player);
        Assert.Null(map._playerAgent);
        Assert.Equal([shop], map._agents);
        map.Unregister(shop);
        // The icons are counted after a frame, once the removals have taken effect; the template
        // alone is left.
        host.Step();
        Assert.Empty(map._agents);
        Assert.Equal(1, map._iconsRoot.Transform.ChildCount);
    }

    [Fact]
    public void Borders_remapping_and_cells_follow_the_rectangles()
    {
        var r = MapUtils.CalculateBorders(new Vector3(10f, 5f, 40f), new Vector3(-30f, 0f, 0f));
        // The corners may come in either order and their heights are ignored: x runs from -30 to
        // 10, z from 0 to 40.
        Assert.Equal(new Rect(-30f, 0f, 40f, 40f), r);
        // (-10 + 30) / 40 = 0.5 and 10 / 40 = 0.25, each scaled by 100.
        Assert.Equal(new Vector2(50f, 25f), MapUtils.GetRemappedRectPosition(r, new Rect(0f, 0f, 100f, 100f), new Vector2(-10f, 10f)));
        var cells = new Rect[9];
        MapUtils.CalculateSubRects(cells, 3, new Rect(0f, 0f, 90f, 30f));
        // A cell is 90 / 3 by 30 / 3. The index climbs in y first, so cell 1 is one step up from
        // cell 0 and cell 3 starts the next column.
        Assert.Equal(new Rect(0f, 10f, 30f, 10f), cells[1]);
        Assert.Equal(new Rect(30f, 0f, 30f, 10f), cells[3]);
        Assert.Equal((Vector2)new(3f, 4f), Vector3Ex.FromXZ(new Vector3(3f, 9f, 4f)));
        Assert.Equal(new Vector3(3f, 0f, 4f), Vector3Ex.ToXZVector(new Vector2(3f, 4f)));
        // A rectangle of zero width gives null instead of a texture.
        Assert.Null(CameraTextureUtils.CreateScreen(Color.Black, 10f, new Rect(0f, 0f, 0f, 5f)));
    }
}
