using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>
/// Air suspension: lowered, every wheel's travel shrinks and the wheels move outwards a little each
/// frame until they reach the lowered stance; raised, they come back the same way.
/// </summary>
public sealed class Pnewma : Behaviour
{
    public const float TravelStep = 0.001f;
    public const float OffsetStep = 0.0004f;
    public const float OffsetWide = 0.067f;
    public const float OffsetNarrow = 0.001f;

    public int check;
    public VehicleController? car;
    public float fl = 0.2f;
    public float fr = -0.2f;
    public float rl = 0.2f;
    public float rr = -0.2f;
    public AudioSource? source;
    public AudioClip? Up;
    public AudioClip? Down;
    public SceneObject? FsoAndPnewmaArrow;
    public SceneObject? PnewmaOption;

    /// <summary>Suspension travel of the raised car.</summary>
    public float RaisedTravel = 0.35f;

    /// <summary>Suspension travel of the lowered car.</summary>
    public float LoweredTravel = 0.21f;

    private readonly Dictionary<VehicleWheel, Vector3> _restCentres = new();

    public override void Start()
    {
        if (car != null)
        {
            foreach (var wheel in new[] { car.FrontLeftWheel, car.FrontRightWheel, car.RearLeftWheel, car.RearRightWheel })
            {
                if (wheel != null)
                {
                    RestCentre(wheel);
                }
            }
        }
        if (PreferencesStore.GetInt(FsoAndPnewma.PnewmaKey) == 1)
        {
            FsoAndPnewmaArrow?.SetActive(true);
            PnewmaOption?.SetActive(true);
        }
    }

    /// <summary>The suspension switch.</summary>
    public void Active()
    {
        if (source != null)
        {
            source.Clip = check == 1 ? Up : Down;
            source.Play();
        }
        check = check == 1 ? 0 : 1;
    }

    /// <summary>A test control: the front-left wheel's travel up by a centimetre.</summary>
    public void test()
    {
        var wheel = VehicleController.ActiveVehicle?.FrontLeftWheel;
        if (wheel != null)
        {
            wheel.SuspensionDistance += 0.01f;
        }
    }

    public override void Update()
    {
        if (car == null)
        {
            return;
        }
        bool lowered = check == 1;
        Travel(car.FrontLeftWheel, lowered);
        Travel(car.FrontRightWheel, lowered);
        Travel(car.RearLeftWheel, lowered);
        Travel(car.RearRightWheel, lowered);
        fl = Side(car.FrontLeftWheel, fl, left: true, lowered);
        fr = Side(car.FrontRightWheel, fr, left: false, lowered);
        rl = Side(car.RearLeftWheel, rl, left: true, lowered);
        rr = Side(car.RearRightWheel, rr, left: false, lowered);
    }

    /// <summary>Where <paramref name="wheel"/>'s suspension top stands for <paramref name="offset"/>: moved out from the car's own centre.</summary>
    public Vector3 CentreFor(VehicleWheel wheel, float offset) => RestCentre(wheel) + new Vector3(-offset, 0f, 0f);

    private void Travel(VehicleWheel? wheel, bool lowered)
    {
        if (wheel == null)
        {
            return;
        }
        if (lowered && wheel.SuspensionDistance > LoweredTravel)
        {
            wheel.SuspensionDistance -= TravelStep;
        }
        else if (!lowered && wheel.SuspensionDistance < RaisedTravel)
        {
            wheel.SuspensionDistance += TravelStep;
        }
    }

    // Left offsets are positive, right ones negative: lowered they grow to the wide stance, raised they shrink back.
    private float Side(VehicleWheel? wheel, float offset, bool left, bool lowered)
    {
        float before = offset;
        if (lowered)
        {
            offset += left ? (offset < OffsetWide ? OffsetStep : 0f) : (offset > -OffsetWide ? -OffsetStep : 0f);
        }
        else
        {
            offset += left ? (offset > OffsetNarrow ? -OffsetStep : 0f) : (offset < -OffsetNarrow ? OffsetStep : 0f);
        }
        if (offset != before && wheel != null)
        {
            // Our wheels' +X is the car's right: a left wheel moves out towards -X.
            wheel.Center = CentreFor(wheel, offset);
        }
        return offset;
    }

    private Vector3 RestCentre(VehicleWheel wheel)
    {
        if (!_restCentres.TryGetValue(wheel, out var rest))
        {
            rest = wheel.Center;
            _restCentres[wheel] = rest;
        }
        return rest;
    }
}
