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

    /// <summary>
    /// Hands every car for sale over as the dialog's free unlock does (bought for good, the real car kept),
    /// within the first frame, so the run goes on as a fresh start would.
    /// </summary>
    public static void OwnEveryCar(GameHost host)
    {
        host.Step();
        foreach (var sale in Sales())
        {
            sale.AdFree();
        }
    }

    /// <summary>
    /// Hands the car for sale named <paramref name="carName"/> over as the dialog's free unlock does, and lets
    /// its shown body take its place in the physics before anyone moves it.
    /// </summary>
    public static void Own(GameHost host, string carName)
    {
        Assert.Single(Sales(), s => s.RealCar?.Name == carName).AdFree();
        host.Step(2);
    }

    private static IEnumerable<Game.Economy.ShopDependencies> Sales() =>
        All().Select(o => o.GetComponent<Game.Economy.ShopDependencies>()).OfType<Game.Economy.ShopDependencies>();
}
