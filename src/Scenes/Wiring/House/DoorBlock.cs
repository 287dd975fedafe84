using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>Makes the shut roller door solid and lets cars through while it is up for them.</summary>
public sealed class DoorBlock : Behaviour
{
    public OpenGarageDoor? Door;
    public Collider? Wall;

    public void Set(OpenGarageDoor door, Collider wall)
    {
        Door = door;
        Wall = wall;
    }

    public override void FixedUpdate()
    {
        if (Door != null && Wall != null)
        {
            Wall.Enabled = !Door.CarInside;
        }
    }
}
