using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Ads;

/// <summary>Keeps the demo advert's placeholder up for <see cref="Seconds"/> of real time, then removes it and reports.</summary>
public sealed class AdPlaceholder : Behaviour
{
    public float Seconds = 1.2f;

    public Action? Done;

    public override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.RealSeconds(Seconds);
        Done?.Invoke();
        SceneObject.Destroy(SceneObject);
    }
}
