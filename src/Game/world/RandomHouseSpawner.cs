/*
 * Lets a developer try out house templates in a running scene. Update handles the mouse and Space
 * first, then passes the current house to Steer for the held keys. Place makes each new house and
 * returns it; Prefab holds the one under control. A further left click moves control to the new
 * house and leaves the earlier one standing.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.World;

/// <summary>
/// Development: places house templates where the mouse points. Left click places a random one, Space swaps
/// it, right click removes it, the arrows turn and scale it, W/S and A/D move it.
/// </summary>
public sealed class RandomHouseSpawner : Behaviour
{
    public List<SceneObject> House = new();
    public SceneObject? Prefab;
    public Camera? cam;
    public int random;
    public SceneObject? obj;

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || House.Count == 0)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0) && cam != null && Physics.Raycast(cam.ScreenPointToRay(Input.MousePosition), out var hit))
        {
            Prefab = Place(hit.Point, Quaternion.Identity, raise: true);
        }
        // IsDestroyed also covers a house removed elsewhere while Prefab still refers to it.
        if (Prefab == null || Prefab.IsDestroyed)
        {
            return;
        }
        if (Input.GetKeyDown(Key.Space))
        {
            // Position and rotation are read before the old house goes, and carried over to the
            // new one; its scale is not.
            var at = Prefab.Transform.Position;
            var turn = Prefab.Transform.Rotation;
            SceneObject.Destroy(Prefab);
            // The position already includes the lift from the first placing; raising again would
            // push the house up by half its height at each swap.
            Prefab = Place(at, turn, raise: false);
        }
        if (Input.GetMouseButtonDown(1))
        {
            SceneObject.Destroy(Prefab);
            Prefab = null;
            // Leaves before Steer, which needs a live house.
            return;
        }
        Steer(Prefab.Transform);
    }

    private static void Steer(Transform t)
    {
        float dt = Time.DeltaTime;
        if (Input.GetKey(Key.Right))
        {
            t.Rotate(Vector3.UnitZ, 1f);
        }
        if (Input.GetKey(Key.Left))
        {
            t.Rotate(Vector3.UnitZ, -1f);
        }
        if (Input.GetKey(Key.Up))
        {
            // Per second, so a 0.02 s frame adds 0.8 to each axis.
            t.LocalScale += Vector3.One * (40f * dt);
        }
        if (Input.GetKey(Key.Down))
        {
            t.LocalScale -= Vector3.One * (40f * dt);
        }
        if (Input.GetKey(Key.W))
        {
            // Moves along the house's own axes, so the direction follows its rotation.
            t.Position -= t.Up * (2f * dt);
        }
        if (Input.GetKey(Key.S))
        {
            t.Position += t.Up * (2f * dt);
        }
        if (Input.GetKey(Key.A))
        {
            t.Position -= t.Right * (2f * dt);
        }
        if (Input.GetKey(Key.D))
        {
            t.Position += t.Right * (2f * dt);
        }
    }

    private SceneObject Place(Vector3 at, Quaternion rotation, bool raise)
    {
        random = GameRandom.Range(0, House.Count);
        obj = SceneObject.Instantiate(House[random], at, rotation);
        if (raise && obj.GetComponentInChildren<MeshRenderer>() is { } r)
        {
            // Lifts by half the first mesh's height: 6 units tall goes up 3, which rests a mesh
            // centred on its origin on the hit point.
            obj.Transform.Position = at + new Vector3(0f, r.Bounds.Size.Y * 0.5f, 0f);
        }
        return obj;
    }
}
