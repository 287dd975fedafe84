using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>The simplest walker: the two input axes move it along its forward and right.</summary>
public sealed class PlayerMove : Behaviour
{
    public string horizontalInputName = "Horizontal";
    public string verticalInputName = "Vertical";
    public float movementSpeed = 2f;

    /// <summary>What is moved; this object when none.</summary>
    public Transform? charController;

    public override void Update()
    {
        var t = charController ?? Transform;
        var move = (t.Forward * Input.GetAxis(verticalInputName)) + (t.Right * Input.GetAxis(horizontalInputName));
        t.Position += move * movementSpeed * Time.DeltaTime;
    }
}
