using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>A gamepad stick read for looking: nothing inside its dead zone, a little quicker than the raw value outside.</summary>
internal static class PadStick
{
    public static float Look(GamepadAxis axis)
    {
        float v = Input.GetGamepadAxis(axis);
        return MathF.Abs(v) < 0.15f ? 0f : v * 1.5f;
    }
}
