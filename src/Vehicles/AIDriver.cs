using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// Drives the <see cref="VehicleController"/> on its object along a path of points at a target speed
/// while the car's <see cref="VehicleController.CanControl"/> is set: slows for corners and for cars
/// ahead, and when stuck backs up a little before going on. The engine must be running.
/// </summary>
public sealed class AIDriver : Behaviour
{
    /// <summary>The path's points in world space.</summary>
    public List<Vector3> Path = new();

    /// <summary>When <see cref="Path"/> is empty at start, the positions of this object's children, in order.</summary>
    public Transform? PathRoot;

    /// <summary>The path is a closed loop (after the last point comes the first).</summary>
    public bool Loop = true;

    /// <summary>Cruising speed in km/h.</summary>
    public float TargetSpeed = 60f;

    /// <summary>Speed in km/h for a right-angle corner; gentler corners are taken faster.</summary>
    public float CornerSpeed = 25f;

    /// <summary>Deceleration in m/s² the driver plans its braking with.</summary>
    public float PlannedDeceleration = 4f;

    /// <summary>Sideways acceleration in m/s² the driver allows itself in a turn.</summary>
    public float LateralAcceleration = 4f;

    /// <summary>A point counts as reached within this distance (metres).</summary>
    public float ReachRadius = 5f;

    /// <summary>Steering aims this far ahead along the path (metres), plus a little per km/h.</summary>
    public float LookAhead = 6f;

    /// <summary>Seconds without moving, with gas held, before the driver backs up.</summary>
    public float StuckTime = 2.5f;

    /// <summary>Seconds the driver backs up when stuck.</summary>
    public float ReverseTime = 1.5f;

    /// <summary>Slow down for other cars ahead in the lane.</summary>
    public bool AvoidVehicles = true;

    private float _stuckTimer;
    private float _reverseTimer;
    private float _reverseSteer = 1f;
    private int _startPoint = -1;
    private int _startReaches;

    /// <summary>Index of the point being driven to.</summary>
    public int CurrentPoint { get; set; }

    /// <summary>Closed loops completed: times the driver came back to the point it started towards.</summary>
    public int LapsCompleted { get; private set; }

    /// <summary>Points reached so far.</summary>
    public int PointsReached { get; private set; }

    /// <summary>An open path's last point was reached; the car stops.</summary>
    public bool Finished { get; private set; }

    /// <summary>Backing up to get free.</summary>
    public bool Reversing => _reverseTimer > 0f;

    /// <summary>The speed in km/h the driver wants at this moment.</summary>
    public float DesiredSpeed { get; private set; }

    /// <summary>Replaces the path and starts again at its point nearest ahead of the car.</summary>
    public void SetPath(IEnumerable<Vector3> points, bool loop)
    {
        Path = points.ToList();
        Loop = loop;
        Finished = false;
        LapsCompleted = 0;
        PointsReached = 0;
        _startPoint = -1;
        _startReaches = 0;
        CurrentPoint = NearestPointAhead();
    }

    public override void Start()
    {
        if (Path.Count == 0 && PathRoot != null)
        {
            Path = PathRoot.Children.Select(c => c.Position).ToList();
        }
    }

    /// <summary>The index of the path point nearest the car that lies ahead of it.</summary>
    public int NearestPointAhead()
    {
        var pos = Transform.Position;
        var fwd = Transform.Forward;
        int best = 0;
        float bestDist = float.MaxValue;
        for (int i = 0; i < Path.Count; i++)
        {
            var to = Path[i] - pos;
            float d = to.Length();
            if (Vector3.Dot(to, fwd) < 0f)
            {
                d += 1000f;
            }
            if (d < bestDist)
            {
                bestDist = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Sets the car's inputs for this physics step.</summary>
    internal void Drive(VehicleController car)
    {
        float dt = Time.DeltaTime;
        if (Path.Count < 2 || Finished)
        {
            Hold(car);
            return;
        }
        if (_startPoint < 0)
        {
            _startPoint = Math.Clamp(CurrentPoint, 0, Path.Count - 1);
        }
        var pos = Transform.Position;
        Advance(pos);
        if (Finished)
        {
            Hold(car);
            return;
        }

        float speed = car.ForwardSpeed * 3.6f;
        var target = LookAheadPoint(pos, LookAhead + (Math.Max(speed, 0f) * 0.12f));
        var local = Transform.InverseTransformPoint(target);
        float angle = MathF.Atan2(local.X, local.Z) * MathX.Rad2Deg;
        float limit = MathX.Lerp(car.MaxSteerAngle, car.HighSpeedSteerAngle, car.Speed / Math.Max(car.HighSpeedSteerSpeed, 1f));
        float steer = Math.Clamp(angle / Math.Max(limit, 1f), -1f, 1f);

        if (_reverseTimer > 0f)
        {
            _reverseTimer -= dt;
            car.ThrottleInput = 0f;
            car.BrakeInput = 1f;
            // Backing up on the opposite lock swings the nose towards where the driver wants to go.
            car.SteerInput = MathF.Abs(steer) > 0.2f ? -MathF.Sign(steer) : _reverseSteer;
            car.HandbrakeInput = false;
            return;
        }

        float desired = PlanSpeed(car, pos, speed);
        // The turn towards the aim point asks for a curvature; keep the sideways pull within bounds.
        float aim = Math.Max(new Vector2(local.X, local.Z).Length(), 1f);
        float curvature = 2f * MathF.Abs(local.X) / (aim * aim);
        if (curvature > 1e-4f)
        {
            desired = Math.Min(desired, Math.Max(CornerSpeed * 0.6f, MathF.Sqrt(LateralAcceleration / curvature) * 3.6f));
        }
        DesiredSpeed = desired;
        float error = desired - speed;
        float throttle = error > 0f ? Math.Clamp((error / 12f) + 0.1f, 0f, 1f) : 0f;
        float brake = error < -3f ? Math.Clamp(-error / 8f, 0f, 1f) : 0f;
        bool hold = desired < 1f && MathF.Abs(speed) < 3f;
        if (hold)
        {
            // The brake pedal would select reverse at a standstill; wait on the handbrake instead.
            throttle = 0f;
            brake = 0f;
        }
        car.ThrottleInput = throttle;
        car.BrakeInput = brake;
        car.SteerInput = steer;
        car.HandbrakeInput = hold;

        if (throttle > 0.3f && desired > 5f && MathF.Abs(speed) < 2f)
        {
            _stuckTimer += dt;
            if (_stuckTimer > StuckTime)
            {
                _stuckTimer = 0f;
                _reverseTimer = ReverseTime;
                _reverseSteer = -_reverseSteer;
            }
        }
        else
        {
            _stuckTimer = 0f;
        }
    }

    private static void Hold(VehicleController car)
    {
        car.ThrottleInput = 0f;
        car.BrakeInput = car.Speed > 3f ? 1f : 0f;
        car.SteerInput = 0f;
        car.HandbrakeInput = car.Speed <= 3f;
    }

    private int Next(int i) => i + 1 < Path.Count ? i + 1 : (Loop ? 0 : -1);

    private int Previous(int i) => i > 0 ? i - 1 : (Loop ? Path.Count - 1 : -1);

    private void Advance(Vector3 pos)
    {
        for (int guard = 0; guard < Path.Count; guard++)
        {
            var point = Path[CurrentPoint];
            bool reached = Flat(point - pos).Length() < ReachRadius;
            int prev = Previous(CurrentPoint);
            if (!reached && prev >= 0)
            {
                // Passing a point to one side also counts: the car is beyond it along its segment.
                var segment = Flat(point - Path[prev]);
                reached = segment.LengthSquared() > 1e-4f && Vector3.Dot(Flat(pos - point), segment) > 0f
                    && Flat(point - pos).Length() < ReachRadius * 3f;
            }
            if (!reached)
            {
                return;
            }
            PointsReached++;
            if (CurrentPoint == _startPoint && ++_startReaches > 1)
            {
                LapsCompleted++;
            }
            int next = Next(CurrentPoint);
            if (next < 0)
            {
                Finished = true;
                return;
            }
            CurrentPoint = next;
        }
    }

    private Vector3 LookAheadPoint(Vector3 pos, float distance)
    {
        var from = pos;
        int i = CurrentPoint;
        for (int guard = 0; guard <= Path.Count; guard++)
        {
            var to = Path[i];
            float d = Flat(to - from).Length();
            if (d >= distance)
            {
                return from + ((to - from) * (distance / Math.Max(d, 1e-4f)));
            }
            distance -= d;
            int next = Next(i);
            if (next < 0)
            {
                return to;
            }
            from = to;
            i = next;
        }
        return Path[CurrentPoint];
    }

    private float PlanSpeed(VehicleController car, Vector3 pos, float speed)
    {
        float desired = TargetSpeed;
        float along = Flat(Path[CurrentPoint] - pos).Length();
        int i = CurrentPoint;
        for (int k = 0; k < 5 && along < 150f; k++)
        {
            int prev = k == 0 ? -2 : Previous(i);
            int next = Next(i);
            float cornerKmh;
            if (next < 0)
            {
                cornerKmh = 0f;
            }
            else
            {
                var inDir = prev == -2 ? Flat(Path[i] - pos) : (prev >= 0 ? Flat(Path[i] - Path[prev]) : Vector3.Zero);
                var outDir = Flat(Path[next] - Path[i]);
                float turn = inDir.LengthSquared() > 1e-4f && outDir.LengthSquared() > 1e-4f ? MathX.Angle(inDir, outDir) : 0f;
                cornerKmh = MathX.Lerp(TargetSpeed, CornerSpeed, turn / 90f);
                if (turn > 90f)
                {
                    cornerKmh = CornerSpeed * Math.Max(0.5f, 1f - ((turn - 90f) / 180f));
                }
            }
            float cornerMs = cornerKmh / 3.6f;
            float allowed = MathF.Sqrt((cornerMs * cornerMs) + (2f * PlannedDeceleration * Math.Max(0f, along - 2f))) * 3.6f;
            desired = Math.Min(desired, allowed);
            if (next < 0)
            {
                break;
            }
            along += Flat(Path[next] - Path[i]).Length();
            i = next;
        }
        if (AvoidVehicles)
        {
            desired = Math.Min(desired, TrafficAhead(car, speed));
        }
        return desired;
    }

    private float TrafficAhead(VehicleController self, float speed)
    {
        float limit = float.MaxValue;
        foreach (var other in VehicleController.All)
        {
            if (other == self || !other.IsActiveAndEnabled)
            {
                continue;
            }
            var local = Transform.InverseTransformPoint(other.Transform.Position);
            if (local.Z <= 0f || local.Z > 14f + (speed * 0.3f) || MathF.Abs(local.X) > 2.2f || MathF.Abs(local.Y) > 3f)
            {
                continue;
            }
            float gap = local.Z - 5.5f;
            float theirs = Math.Max(0f, other.ForwardSpeed * 3.6f);
            limit = Math.Min(limit, Math.Max(0f, theirs + (gap * 2.5f)));
        }
        return limit;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
