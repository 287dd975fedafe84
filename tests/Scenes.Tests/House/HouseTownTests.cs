using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Minimap;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.House;

/// <summary>The house, its furnishing menu and the map window in the real town.</summary>
public sealed class HouseTownTests : IDisposable
{
    private readonly TempDataDir _dataDir = new();
    private readonly GameHost _host;

    public HouseTownTests()
    {
        _host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, _dataDir.Path);
        _host.Step(3);
    }

    public void Dispose()
    {
        _host.Dispose();
        _dataDir.Dispose();
    }

    [Fact]
    public void The_map_picture_is_taken_once_and_the_player_and_places_are_on_the_map()
    {
        Assert.Empty(SceneProbe.Named(CameraTextureUtils.CameraName));
        var map = SceneProbe.Named(MinimapWiring.ImageName).Single().GetComponent<Minimap>()!;
        Assert.IsType<RenderTexture>(map.GetComponent<Image>()!.Sprite!.Texture);
        Assert.NotNull(map._playerAgent);
        Assert.Equal(1 + TownPlan.Lots.Count, map._agents.Count(a => a is PlayerMapAgent || (a is StaticNPCAgent s && s.AgentName.StartsWith("MapPlace_", StringComparison.Ordinal))));
        Assert.Equal(map._agents.Count, map._iconsRoot!.Transform.ChildCount - 1);
    }
}
