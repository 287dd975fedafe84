using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>The pressed looks of the steering, gas and brake buttons: each swaps its released and pressed images.</summary>
public sealed class GasBrakeAnim : Behaviour
{
    public SceneObject? LeftFirst;
    public SceneObject? LeftSecond;
    public SceneObject? RightFirst;
    public SceneObject? RightSecond;
    public SceneObject? GasFirst;
    public SceneObject? GasSecond;
    public SceneObject? BrakeFirst;
    public SceneObject? BrakeSecond;

    public void LeftOn() => Swap(LeftFirst, LeftSecond, false);

    public void LeftOff() => Swap(LeftFirst, LeftSecond, true);

    public void RightOn() => Swap(RightFirst, RightSecond, false);

    public void RightOff() => Swap(RightFirst, RightSecond, true);

    public void GasOn() => Swap(GasFirst, GasSecond, false);

    public void GasOff() => Swap(GasFirst, GasSecond, true);

    // The brake button's images are the other way round in the scene: its first image is the pressed one.
    public void BrakeOn() => Swap(BrakeFirst, BrakeSecond, true);

    public void BrakeOff() => Swap(BrakeFirst, BrakeSecond, false);

    private static void Swap(SceneObject? first, SceneObject? second, bool firstShown)
    {
        first?.SetActive(firstShown);
        second?.SetActive(!firstShown);
    }
}
