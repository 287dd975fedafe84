using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>Desktop bindings: E pressed runs the interaction key, Q pressed drops.</summary>
public sealed class PC_Buttons : Behaviour
{
    public Raycast_Main? buttons;

    public override void Update()
    {
        if (buttons == null)
        {
            return;
        }
        if (Input.GetKeyDown(Key.E))
        {
            buttons.RemovePart();
        }
        if (Input.GetKeyDown(Key.Q))
        {
            buttons.drop();
        }
    }
}
