using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Ads;

/// <summary>A short-lived notice: hides its own object 3 s after it is shown.</summary>
public sealed class OnOffer : Behaviour
{
    public const float ShownSeconds = 3f;

    public override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        SceneObject.SetActive(false);
    }
}
