using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a window control: which window it moves and that window's lowered and raised poses.</summary>
public sealed class GlassOpen : Component
{
    public bool Left;

    public bool Right;

    public bool LeftRear;

    public bool RightRear;

    public Transform? PosLeftDown;

    public Transform? PosLeftUp;
}
