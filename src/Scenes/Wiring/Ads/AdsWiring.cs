using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;

namespace Wrenchtown.Scenes;

/// <summary>The town's advertising component, started with the scene, and the banner's place at the top of the screen.</summary>
public static class AdsWiring
{
    public const string ObjectName = "AdServiceMain";

    public static AdServiceMain Wire()
    {
        var o = new SceneObject(ObjectName);
        var ads = o.AddComponent<AdServiceMain>();
        new SceneObject("Banner", o.Transform).AddComponent<BannerAD>();
        return ads;
    }
}
