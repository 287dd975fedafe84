using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;

namespace Wrenchtown.Scenes;

/// <summary>Shows the watch-an-advert button only while the service has a rewarded video to show, so it never does nothing.</summary>
public sealed class RewardedOffer : Behaviour
{
    public SceneObject? Button;

    public override void Update() => Button?.SetActive(AdServices.Current.IsLoaded(AdKind.RewardedVideo));
}
