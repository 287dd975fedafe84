using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Development builds only: F1 puts the player inside the house by the door, F12 out on the ring road at the town's edge.</summary>
public sealed class HouseDevKey : Behaviour
{
    public Transform? Body;

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || Body == null)
        {
            return;
        }
        var lot = TownPlan.House;
        if (Input.GetKeyDown(Key.F1))
        {
            Put(new Vector3(lot.Center.X + 1.5f, 0.3f, lot.Center.Y - 3.5f), 0f);
        }
        else if (Input.GetKeyDown(Key.F12))
        {
            Put(new Vector3(740f, TownPlan.RoadY, -380f), 180f);
        }
    }

    private void Put(Vector3 feet, float yaw)
    {
        Body!.SetPositionAndRotation(feet + new Vector3(0, PlayerRig.CentreHeight, 0), MathX.Euler(0f, yaw, 0f));
        if (Body.SceneObject.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
    }
}
