using Wrenchtown.Engine;

namespace Wrenchtown.Scenes.Tests;

/// <summary>Looks through a loaded scene, inactive objects included.</summary>
internal static class SceneProbe
{
    public static IEnumerable<SceneObject> All() => SceneManager.ActiveScene.RootObjects.SelectMany(Walk);

    public static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Transform.Children)
        {
            foreach (var d in Walk(c.SceneObject))
            {
                yield return d;
            }
        }
    }

    public static SceneObject[] Named(string name) => All().Where(o => o.Name == name).ToArray();

    public static SceneObject[] Tagged(string tag) => All().Where(o => o.Tag == tag).ToArray();

    public static SceneObject Root(string name) =>
        Assert.Single(SceneManager.ActiveScene.RootObjects, o => o.Name == name);

    /// <summary>Scene <paramref name="scene"/> on a fresh folder; in the town every car on the dealership lot is already bought, so it can be driven.</summary>
    public static GameHost Load(int scene)
    {
        var host = GameHost.Start(GameScenes.All(), scene);
        if (scene == TownScene.BuildIndex)
        {
            OwnEveryCar(host);
        }
        return host;
    }

    /// <summary>Marks every car for sale as bought and starts the run again on the same folder.</summary>
    public static void OwnEveryCar(GameHost host)
    {
        foreach (var name in CarSaleWiring.Prices.Keys)
        {
            PreferencesStore.SetInt(CarSaleWiring.KeyPrefix + name, 1);
        }
        host.Step();
        host.Restart();
    }
}
