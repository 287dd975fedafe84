/*
 * Checks the volume under the world that puts fallen things back at a set height. CatchVolume
 * builds the trigger box and its height marker, and each test places kinematic bodies inside the
 * box and steps twice. An object is caught because of its tag or because it carries a BoolCheck,
 * and other bodies stay where they are. What is caught keeps its x and z, takes its y from PlayY
 * and becomes non-kinematic so that it can fall.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Game.Tests.Survival;

public class RespawnTests
{
    private const float PutBackY = 3f;

    /// <summary>
    /// The first two rows are caught by tag alone. The last has no useful tag and is caught through
    /// the BoolCheck added below.
    /// </summary>
    [Theory]
    [InlineData("PartsPickup", false)]
    [InlineData("Player", false)]
    [InlineData("Untagged", true)]
    public void What_falls_into_the_catch_volume_comes_back_at_its_own_x_and_z_at_the_set_height_free_to_fall(string tag, bool marker)
    {
        RespawnTrigger respawn = null!;
        SceneObject fallen = null!;
        using var host = GameHost.Start(_ =>
        {
            respawn = CatchVolume();
            fallen = new SceneObject("Fallen") { Tag = tag };
            fallen.Transform.Position = new Vector3(4f, -30f, -7f);
            fallen.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            var body = fallen.AddComponent<Rigidbody>();
            // Being kinematic holds the object still in the box until the trigger sees it, and
            // lets the test notice that the respawn releases it.
            body.IsKinematic = true;
            if (marker)
            {
                fallen.AddComponent<BoolCheck>();
            }
        });
        host.Step(2);

        var p = fallen.Transform.Position;
        Assert.Same(fallen, respawn.obj);
        Assert.Equal((4f, -7f), (p.X, p.Z));
        // Once released, the body may already have dropped a little within the two steps, so up to
        // 0.2 below the set height is accepted.
        Assert.InRange(p.Y, PutBackY - 0.2f, PutBackY + 0.01f);
        Assert.False(fallen.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void A_car_comes_back_whole_where_its_collider_fell_and_the_rest_of_the_world_is_left_alone()
    {
        RespawnTrigger respawn = null!;
        SceneObject car = null!;
        SceneObject rock = null!;
        using var host = GameHost.Start(_ =>
        {
            respawn = CatchVolume();
            car = new SceneObject("Car") { Tag = "Car" };
            car.Transform.Position = new Vector3(10f, -30f, 2f);
            var hull = new SceneObject("Hull", car.Transform) { Tag = "Car" };
            // The hull sits one unit to the side of the root, at x 11. The car's root ends up at
            // 11 and not at its own 10, because the spot is taken from the collider that fell in.
            hull.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            hull.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
            car.AddComponent<Rigidbody>().IsKinematic = true;
            // The rock lies in the same box but has neither a listed tag nor a marker, so it must
            // keep its y of -30.
            rock = new SceneObject("Rock");
            rock.Transform.Position = new Vector3(-5f, -30f, 0f);
            rock.AddComponent<BoxCollider>();
            rock.AddComponent<Rigidbody>().IsKinematic = true;
        });
        host.Step(2);

        Assert.InRange(car.Transform.Position.Y, PutBackY - 0.2f, PutBackY + 0.01f);
        Assert.Equal((11f, 2f), (car.Transform.Position.X, car.Transform.Position.Z));
        Assert.False(car.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(-30f, rock.Transform.Position.Y);
    }

    private static RespawnTrigger CatchVolume()
    {
        var volume = new SceneObject("Catch");
        // The box is 10 high around y -30, so it catches from -35 to -25, and reaches 50 units
        // from the centre along x and z.
        volume.Transform.Position = new Vector3(0f, -30f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(100f, 10f, 100f), true);
        var respawn = volume.AddComponent<RespawnTrigger>();
        respawn.PlayY = new SceneObject("PlayY").Transform;
        // PlayY is set far off at x and z 50, so a respawn that copied more than its height would
        // fail the position checks.
        respawn.PlayY.Position = new Vector3(50f, PutBackY, 50f);
        return respawn;
    }
}
