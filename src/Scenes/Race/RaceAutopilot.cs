using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Development builds only: F10 lets the computer drive the player's car round the outside lane, for demos and checks.</summary>
public sealed class RaceAutopilot : Behaviour
{
    public AIDriver? Driver;

    public override void Update()
    {
        if (Driver != null && Application.IsDevelopmentBuild && Input.GetKeyDown(Key.F10))
        {
            Driver.Enabled = !Driver.Enabled;
        }
    }
}
