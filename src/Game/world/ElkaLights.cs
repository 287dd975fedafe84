using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The festive tree's lights: on for 0.5 s, off for 0.2 s, over and over.</summary>
public sealed class ElkaLights : Behaviour
{
    public Material? mat;

    public override void Start() => StartRoutine(Blink());

    public void Switch()
    {
        mat?.EnableKeyword(Material.EmissionKeyword);
        StartRoutine(Blink());
    }

    public void Switch2() => mat?.DisableKeyword(Material.EmissionKeyword);

    private IEnumerator Blink()
    {
        yield return Wait.Seconds(0.5f);
        Switch2();
        yield return Wait.Seconds(0.2f);
        Switch();
    }
}
