using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>Four touch arrows driving a steering slider and a pedal slider, which snap back to 0 when let go.</summary>
public sealed class TouchArrows : Behaviour
{
    public Slider? slide;
    public Slider? slideGas;
    public int TurnLeftInt;
    public int TurnRightInt;
    public int GasPedal;
    public int BrakePedal;

    /// <summary>How far a held arrow moves its slider each frame.</summary>
    public float speed;

    public override void Update()
    {
        Step(slide, TurnRightInt, TurnLeftInt);
        Step(slideGas, GasPedal, BrakePedal);
    }

    private void Step(Slider? s, int up, int down)
    {
        if (s == null)
        {
            return;
        }
        if (down == 1)
        {
            s.Value -= speed;
        }
        if (up == 1)
        {
            s.Value += speed;
        }
        if (up == 0 && down == 0)
        {
            s.Value = 0f;
        }
    }

    public void GasInput() => GasPedal = 1;

    public void GasInput2() => GasPedal = 0;

    public void BrakeInput() => BrakePedal = 1;

    public void BrakeInput2() => BrakePedal = 0;

    public void TurnLeft() => TurnLeftInt = 1;

    public void TurnLeft2() => TurnLeftInt = 0;

    public void TurnRight() => TurnRightInt = 1;

    public void TurnRight2() => TurnRightInt = 0;
}
