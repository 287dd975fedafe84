using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Development builds only: F4 brings both meters down to the warning, and a second press close to
/// death; F5 puts the player at the next food and fuel spot (the store's entrance, the pump, the garage
/// canister, the store's counter) and, after the last, parks the first car by the pump with the player at its filler.
/// </summary>
public sealed class FoodDevKeys : Behaviour
{
    public static readonly IReadOnlyList<(string Target, Vector3 Offset, float Pitch)> Spots =
    [
        ("StoreMainTrigger", new(0f, 0f, 0f), 5f),
        ("NozzleOnPump", new(-1.3f, 0f, 0.4f), 20f),
        ("Canister", new(-0.9f, 0f, -0.5f), 40f),
        ("GoodsSpawnPoint", new(0.7f, 0f, 0.7f), -1f),
    ];

    public SceneObject? Body;

    public Transform? Camera;

    public EatValue? Hunger;

    public EatValue? Thirst;

    public int Index { get; private set; } = -1;

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild)
        {
            return;
        }
        if (Input.GetKeyDown(Key.F4))
        {
            Starve();
        }
        if (Input.GetKeyDown(Key.F5))
        {
            Next();
        }
    }

    /// <summary>
    /// The next spot; one past the last parks the first car at the pump, the two after that turn the
    /// player from there to the nozzle and to the car's filler, and the next stands it at the driver's door.
    /// </summary>
    public void Next()
    {
        Index++;
        if (Index < Spots.Count)
        {
            Show(Index);
            return;
        }
        switch (Index - Spots.Count)
        {
            case 0:
                ParkAtPump();
                break;
            case 1:
                Face(Scene.Find("NozzleOnPump") ?? Scene.Find("NozzleHook"));
                break;
            case 2:
                var car = Scene.Find(TownPlan.VazCar.Name);
                Face(car?.Transform.Find(CarFillers.FillerName)?.SceneObject);
                break;
            case 3:
                SeatSpot();
                break;
            default:
                Index = -1;
                Next();
                break;
        }
    }

    public void Show(int index)
    {
        Index = index;
        var (name, offset, pitch) = Spots[index];
        var target = Scene.Find(name);
        if (target == null || Body == null)
        {
            return;
        }
        var at = target.Transform.Position;
        var feet = new Vector3(at.X + offset.X, TownPlan.ConcreteY + 0.1f, at.Z + offset.Z);
        float yaw = offset == Vector3.Zero ? target.Transform.EulerAngles.Y : MathF.Atan2(at.X - feet.X, at.Z - feet.Z) * 180f / MathF.PI;
        if (pitch < 0f)
        {
            // Aim the crosshair at what lies there, which rests a little above the point.
            float drop = feet.Y + PlayerRig.EyeHeight - (at.Y + 0.05f);
            pitch = MathF.Atan2(drop, new Vector2(at.X - feet.X, at.Z - feet.Z).Length()) * 180f / MathF.PI;
        }
        DevViewpoints.Put(Body, Camera, feet, yaw, pitch);
    }

    /// <summary>The first car beside the pump island, its filler towards the nozzle, and the player at the filler.</summary>
    public void ParkAtPump()
    {
        var car = Scene.Find(TownPlan.VazCar.Name)?.GetComponent<VehicleController>();
        var hook = Scene.Find("NozzleOnPump") ?? Scene.Find("NozzleHook");
        if (car == null || hook == null || Body == null)
        {
            return;
        }
        var lot = TownPlan.FuelStation;
        var pump = FuelStationModel.Pumps[0];
        var side = lot.ToWorld(new Vector2(pump.X + 2.4f, pump.Y + 1.2f));
        car.Rigidbody.Velocity = Vector3.Zero;
        car.Transform.SetPositionAndRotation(new Vector3(side.X, TownPlan.ConcreteY + 0.5f, side.Y), MathX.Euler(0f, lot.Yaw + 180f, 0f));
        var filler = car.Transform.Find(CarFillers.FillerName)?.Position ?? car.Transform.Position;
        var feet = Vector3.Lerp(filler, hook.Transform.Position, 0.45f);
        feet.Y = TownPlan.ConcreteY + 0.1f;
        DevViewpoints.Put(Body, Camera, feet, MathF.Atan2(filler.X - feet.X, filler.Z - feet.Z) * 180f / MathF.PI, 20f);
    }

    /// <summary>Beside the first car's driver door, looking at the seat, one key press from driving.</summary>
    private void SeatSpot()
    {
        var car = Scene.Find(TownPlan.VazCar.Name);
        var door = car?.GetComponent<Game.Interaction.EnginesPartsCheck>()?.SpawnPoint;
        var seat = car == null ? null : car.GetComponentsInChildren<Game.Interaction.SeatScript>(true).FirstOrDefault();
        if (door == null || seat == null || Body == null)
        {
            return;
        }
        var feet = door.Position;
        feet.Y = TownPlan.ConcreteY + 0.1f;
        DevViewpoints.Put(Body, Camera, feet, 0f, 0f);
        Face(seat.SceneObject);
    }

    /// <summary>Turns the player where it stands to look straight at <paramref name="target"/>.</summary>
    private void Face(SceneObject? target)
    {
        if (target == null || Body == null)
        {
            return;
        }
        var feet = Body.Transform.Position - new Vector3(0f, PlayerRig.CentreHeight, 0f);
        var at = target.Transform.Position;
        float flat = new Vector2(at.X - feet.X, at.Z - feet.Z).Length();
        float yaw = MathF.Atan2(at.X - feet.X, at.Z - feet.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(feet.Y + PlayerRig.EyeHeight - at.Y, flat) * 180f / MathF.PI;
        DevViewpoints.Put(Body, Camera, feet, yaw, pitch);
    }

    private void Starve()
    {
        foreach (var meter in new[] { Hunger, Thirst })
        {
            if (meter != null)
            {
                meter.valueF = meter.valueF > EatValue.WarnAt + 1f ? EatValue.WarnAt - 1f : EatValue.DeathAt + 0.5f;
                meter.Show();
            }
        }
    }
}
