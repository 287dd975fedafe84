/*
 * Turns driver input into wheel torques once per physics step. FixedUpdate reads the inputs, picks
 * forward or reverse, maps the pedals to throttle and brake, then works from engine speed through
 * gearing to a torque for each driven wheel. The order matters: direction is settled before the
 * pedals are mapped, and engine speed is updated before torque is read from it. Gear, direction
 * and shift timer carry over between steps, and a running timer disconnects the engine from the
 * wheels. Fuel is burned last, after the wheels have their torques.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

public sealed partial class VehicleController
{
    private const float DrivelineEfficiency = 0.85f;

    private float _steer;
    private int _gear;
    private int _direction = 1;
    /// <summary>
    /// Seconds left of the current gear change; above 0 the driveline is open.
    /// </summary>
    private float _shiftTimer;
    private bool _neutral = true;
    private AIDriver? _ai;
    /// <summary>
    /// The AIDriver lookup is done once and its result kept, so the component must be on the car
    /// before the first physics step or IsDriven call.
    /// </summary>
    private bool _aiLooked;

    /// <summary>Current gear index (0 = first gear; in reverse always 0).</summary>
    public int CurrentGear => _gear;

    /// <summary>1 driving forwards, −1 in reverse.</summary>
    public int Direction => _direction;

    /// <summary>No gear engaged: the engine is off, or the car stands without gas.</summary>
    public bool InNeutral => _neutral;

    /// <summary>A gear change is in progress (no drive meanwhile).</summary>
    public bool ChangingGear => _shiftTimer > 0f;

    /// <summary>Number of forward gears.</summary>
    public int GearCount => GearRatios.Length;

    public override void FixedUpdate()
    {
        var body = Rigidbody;
        if (body.IsKinematic)
        {
            return;
        }
        float dt = Time.DeltaTime;
        ReadInputs();
        float forwardKmh = ForwardSpeed * 3.6f;

        // Pedals: in reverse the brake pedal drives and the gas pedal brakes.
        float gas = ThrottleInput;
        float brake = BrakeInput;
        ChooseDirection(gas, brake, forwardKmh);
        float throttle = _direction > 0 ? gas : brake;
        float service = _direction > 0 ? brake : gas;
        // Gas and brake together hold the front wheels and spin the rear ones.
        bool burnout = _direction > 0 && gas > 0.1f && brake > 0.1f;
        // Over the top speed only the throttle is cut; engine braking and air drag then slow the
        // car.
        if (Speed > MaxSpeed || !EngineRunning)
        {
            throttle = 0f;
        }

        // ChangingGear is excluded so that selecting a direction at a standstill does not count as
        // neutral.
        _neutral = !EngineRunning || (MathF.Abs(forwardKmh) < 1f && throttle < 0.05f && !ChangingGear);
        float ratio = (_direction > 0 ? GearRatios[Math.Clamp(_gear, 0, GearRatios.Length - 1)] : ReverseRatio) * FinalRatio;
        int driven = CountDriven();
        float wheelOmega = DrivenWheelSpeed();
        bool engaged = EngineRunning && !_neutral && !ChangingGear;
        // Engine rpm that matches the driven wheels through the gearing: 50 rad/s at a total ratio
        // of 10 gives about 4775 rpm.
        float wheelRpm = MathF.Abs(wheelOmega) * ratio * 60f / (2f * MathF.PI);
        UpdateEngineSpeed(dt, throttle, engaged, wheelRpm);
        if (engaged)
        {
            // The same rpm as if the wheels rolled without slipping, which exposes wheelspin to
            // the shift logic.
            float groundRpm = MathF.Abs(ForwardSpeed) / DrivenRadius() * ratio * 60f / (2f * MathF.PI);
            // A shift begun here opens the driveline from the next step, because ratio and engaged
            // are already fixed for this one.
            ShiftAutomatically(throttle, wheelRpm, groundRpm);
        }
        _shiftTimer = Math.Max(0f, _shiftTimer - dt);

        float axle = 0f;
        if (engaged)
        {
            axle = EngineTorque(throttle) * ratio * DrivelineEfficiency * _direction;
            if (throttle <= 0.02f)
            {
                // Engine braking off the gas always works against the wheels' turning.
                axle = -MathF.Sign(wheelOmega) * EngineBraking() * ratio;
            }
        }
        float perWheel = driven > 0 ? axle / driven : 0f;
        // Engine inertia felt at a wheel grows with the square of the ratio: 0.2 at ratio 10 over
        // two driven wheels is 0.2 × 100 / 2 = 10. It is 0 while the driveline is open.
        float coupled = engaged && driven > 0 ? EngineInertia * ratio * ratio / driven : 0f;

        float steerLimit = MathX.Lerp(MaxSteerAngle, HighSpeedSteerAngle, Speed / Math.Max(HighSpeedSteerSpeed, 1f));
        // Steering is kept as a share from -1 to 1 and scaled by the speed-dependent limit only
        // when written to the front wheels.
        _steer = MathX.MoveTowards(_steer, Math.Clamp(SteerInput, -1f, 1f), SteerSpeed * dt);

        float brakeTorque = service * MaxBrakeTorque * BrakeTorqueScale;
        // A car with neither an AI nor the player at the wheel is held by full brakes and the
        // handbrake.
        bool parked = !IsDriven();
        if (parked)
        {
            brakeTorque = MaxBrakeTorque * BrakeTorqueScale;
        }
        bool handbrake = HandbrakeInput || parked;
        SetWheel(FrontLeftWheel, front: true, perWheel, coupled, brakeTorque, handbrake, burnout);
        SetWheel(FrontRightWheel, front: true, perWheel, coupled, brakeTorque, handbrake, burnout);
        SetWheel(RearLeftWheel, front: false, perWheel, coupled, brakeTorque, handbrake, burnout);
        SetWheel(RearRightWheel, front: false, perWheel, coupled, brakeTorque, handbrake, burnout);
        foreach (var extra in ExtraRearWheels)
        {
            SetWheel(extra, front: false, perWheel, coupled, brakeTorque, handbrake, burnout);
        }
        if (FrontLeftWheel != null)
        {
            FrontLeftWheel.SteerAngle = _steer * steerLimit;
        }
        if (FrontRightWheel != null)
        {
            FrontRightWheel.SteerAngle = _steer * steerLimit;
        }

        ApplyAntiRoll(body, FrontLeftWheel, FrontRightWheel);
        ApplyAntiRoll(body, RearLeftWheel, RearRightWheel);
        var v = body.Velocity;
        // Drag opposes the motion and grows with speed squared: 20 m/s with AirDrag 0.4 gives 160
        // N.
        body.AddForce(-v * v.Length() * AirDrag);
        BurnFuel(dt, throttle);
    }

    private bool IsDriven() => CanControl && (UsesAI() || ActiveVehicle == this);

    private bool UsesAI()
    {
        if (!_aiLooked)
        {
            _aiLooked = true;
            _ai = GetComponent<AIDriver>();
        }
        return _ai != null && _ai.IsActiveAndEnabled;
    }

    private void ReadInputs()
    {
        if (!CanControl)
        {
            ThrottleInput = 0f;
            BrakeInput = 0f;
            SteerInput = 0f;
            HandbrakeInput = false;
            return;
        }
        // An enabled AIDriver takes precedence, so player input is not read even if this is the
        // active car.
        if (UsesAI())
        {
            _ai!.Drive(this);
            return;
        }
        if (ActiveVehicle == this)
        {
            ReadPlayerInputs();
        }
    }

    /// <summary>
    /// Changes direction only when one pedal is pressed alone and the car has nearly stopped or
    /// already rolls the new way. Holding the brake at 30 km/h just brakes; below 1 km/h the same
    /// pedal selects reverse and becomes the throttle.
    /// </summary>
    private void ChooseDirection(float gas, float brake, float forwardKmh)
    {
        if (!EngineRunning || ChangingGear)
        {
            return;
        }
        if (_direction > 0 && brake > 0.1f && gas < 0.1f && forwardKmh < 1f)
        {
            _direction = -1;
            _gear = 0;
            _shiftTimer = GearShiftTime;
        }
        else if (_direction < 0 && gas > 0.1f && brake < 0.1f && forwardKmh > -1f)
        {
            _direction = 1;
            _gear = 0;
            _shiftTimer = GearShiftTime;
        }
    }

    private void ShiftAutomatically(float throttle, float wheelRpm, float groundRpm)
    {
        if (_direction < 0)
        {
            _gear = 0;
            return;
        }
        // Spinning wheels alone do not shift up: the car must be going that fast too.
        // A light foot shifts early, a heavy one holds the gear to the top.
        float up = MathX.Lerp(ShiftDownRpm + 1200f, ShiftUpRpm, throttle);
        // With ShiftDownRpm 2000, ShiftUpRpm 6000 and half throttle, the threshold is 4600 rpm,
        // and the ground speed must match more than 3910.
        if (_gear < GearRatios.Length - 1 && wheelRpm > up && groundRpm > up * 0.85f && throttle > 0.05f)
        {
            _gear++;
            _shiftTimer = GearShiftTime;
        }
        else if (_gear > 0 && wheelRpm < ShiftDownRpm)
        {
            // Only when the lower gear would not over-rev.
            float lower = wheelRpm * GearRatios[_gear - 1] / GearRatios[_gear];
            // From ratio 2.0 down to 3.5, 1800 rpm would become 3150, well under a limit of 5700
            // when ShiftUpRpm is 6000. This keeps a downshift from triggering an upshift straight
            // away.
            if (lower < ShiftUpRpm * 0.95f)
            {
                _gear--;
                _shiftTimer = GearShiftTime * 0.5f;
            }
        }
    }

    private void UpdateEngineSpeed(float dt, float throttle, bool engaged, float wheelRpm)
    {
        if (!EngineRunning)
        {
            EngineRpm = MathX.MoveTowards(EngineRpm, 0f, 3000f * dt);
            return;
        }
        float free = MinEngineRpm + (throttle * (MaxEngineRpm - MinEngineRpm) * 0.85f);
        // A slipping clutch holds the revs up while the car pulls away.
        float target = engaged ? Math.Max(wheelRpm, MinEngineRpm + (throttle * 1500f)) : free;
        float rate = engaged ? 20000f : 5000f;
        // The 5% headroom lets the revs pass MaxEngineRpm, where EngineTorque returns 0 and so
        // acts as a rev limiter.
        EngineRpm = Math.Clamp(MathX.MoveTowards(EngineRpm, target, rate * dt), 0f, MaxEngineRpm * 1.05f);
    }

    private float EngineTorque(float throttle)
    {
        float rpm = EngineRpm;
        if (rpm >= MaxEngineRpm)
        {
            return 0f;
        }
        float x = (rpm - 3600f) / 2800f;
        // Torque peaks at 3600 rpm and falls off on both sides: 800 and 6400 rpm both give 0.58.
        // The floor of 0.3 keeps some pull at the extremes.
        float curve = Math.Clamp(1f - (0.42f * x * x), 0.3f, 1f);
        return throttle * curve * MaxEngineTorque * EngineTorqueScale;
    }

    /// <summary>
    /// Fades to 0 at MinEngineRpm, so an idling engine does not hold the car back.
    /// </summary>
    private float EngineBraking() =>
        MaxEngineTorque * EngineTorqueScale * 0.12f * Math.Clamp((EngineRpm - MinEngineRpm) / MaxEngineRpm, 0f, 1f);

    /// <summary>
    /// Uses the same filter as DrivenWheelSpeed, so the enabled driven wheels share the whole axle
    /// torque.
    /// </summary>
    private int CountDriven()
    {
        int n = 0;
        foreach (var wheel in WheelsNow())
        {
            if (IsDrivenWheel(wheel) && wheel.IsActiveAndEnabled)
            {
                n++;
            }
        }
        return n;
    }

    private float DrivenWheelSpeed()
    {
        float sum = 0f;
        int n = 0;
        foreach (var wheel in WheelsNow())
        {
            if (IsDrivenWheel(wheel) && wheel.IsActiveAndEnabled)
            {
                sum += wheel.AngularVelocity;
                n++;
            }
        }
        return n > 0 ? sum / n : 0f;
    }

    private float DrivenRadius()
    {
        float sum = 0f;
        int n = 0;
        foreach (var wheel in WheelsNow())
        {
            if (IsDrivenWheel(wheel))
            {
                sum += wheel.Radius;
                n++;
            }
        }
        // The result is a divisor, so it is kept above zero even with no driven wheels.
        return n > 0 ? Math.Max(sum / n, 0.05f) : 0.3f;
    }

    /// <summary>
    /// A wheel in neither front slot counts as rear, which includes the extra rear wheels.
    /// </summary>
    private bool IsDrivenWheel(VehicleWheel wheel)
    {
        bool front = wheel == FrontLeftWheel || wheel == FrontRightWheel;
        return DriveType switch
        {
            WheelDrive.All => true,
            WheelDrive.Front => front,
            _ => !front,
        };
    }

    private void SetWheel(VehicleWheel? wheel, bool front, float motor, float coupled, float brake, bool handbrake, bool burnout)
    {
        if (wheel == null)
        {
            return;
        }
        bool drivenWheel = IsDrivenWheel(wheel);
        wheel.MotorTorque = drivenWheel ? motor : 0f;
        wheel.DrivelineInertia = drivenWheel ? coupled : 0f;
        float bias = front ? FrontBrakeBias : 1f - FrontBrakeBias;
        // Doubling keeps the front and rear average at the requested torque: 1000 with a bias of
        // 0.6 gives 1200 front and 800 rear.
        float torque = brake * bias * 2f;
        if (burnout && !front)
        {
            // Gas and brake together: the front wheels hold, the rear ones spin.
            torque = 0f;
        }
        // Comes after the burnout case so that the handbrake still locks the rear wheels.
        if (handbrake && !front)
        {
            torque = Math.Max(torque, MaxBrakeTorque * BrakeTorqueScale * 1.5f);
        }
        wheel.BrakeTorque = torque;
        // Checks HandbrakeInput itself, so the parking hold alone does not reduce cornering grip.
        wheel.SidewaysGripScale = handbrake && !front && HandbrakeInput ? 0.55f : 1f;
    }

    private void ApplyAntiRoll(Rigidbody body, VehicleWheel? left, VehicleWheel? right)
    {
        if (left == null || right == null || AntiRoll <= 0f)
        {
            return;
        }
        bool l = left.IsGrounded && left.IsActiveAndEnabled;
        bool r = right.IsGrounded && right.IsActiveAndEnabled;
        if (!l && !r)
        {
            return;
        }
        // Pushes the body up on the more compressed side and down on the other: a compression
        // difference of 0.06 with AntiRoll 10000 gives 600. A wheel off the ground gets no force.
        float force = (left.Compression - right.Compression) * AntiRoll;
        var up = Transform.Up;
        if (l)
        {
            body.AddForceAtPosition(up * force, left.WheelCenter);
        }
        if (r)
        {
            body.AddForceAtPosition(up * -force, right.WheelCenter);
        }
    }

    private void BurnFuel(float dt, float throttle)
    {
        if (!EngineRunning)
        {
            return;
        }
        // Idling burns a tenth of the full rate; half throttle at half of MaxEngineRpm gives 0.1 +
        // 0.9 × 0.5 × 0.5 = 0.325.
        float load = 0.1f + (0.9f * throttle * Math.Clamp(EngineRpm / MaxEngineRpm, 0.2f, 1f));
        FuelLevel = Math.Max(0f, FuelLevel - (FuelConsumption * load * dt));
        if (FuelLevel <= 0f)
        {
            KillEngine();
        }
    }
}
