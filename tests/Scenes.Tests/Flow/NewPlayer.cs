using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>
/// A new player's hands in the real town: the mouse turns the head, W walks, E uses, F sits. Only the
/// step up to a part lying between trestles is a placement (<see cref="StepUpTo"/>): walking there
/// through the crowded garage would make the test about the walk, not the game.
/// </summary>
internal sealed class NewPlayer(GameHost host)
{
    public GameHost Host { get; } = host;

    public SceneObject Body => SceneProbe.Root(PlayerRig.BodyName);

    public Raycast_Main Main => SceneProbe.Root(PlayerWiring.ObjectName).GetComponent<Raycast_Main>()!;

    private WalkingController Walker => Body.GetComponent<WalkingController>()!;

    private float DegreesPerPixel => 0.1f * Walker.XSensitivity;

    /// <summary>When set, every key and mouse move is also written here as a line of an input script.</summary>
    public System.Text.StringBuilder? Script { get; set; }

    public void Tap(Key key, int frames = 2)
    {
        Record("tap " + key);
        Host.Input.Tap(key);
        Host.Step(frames);
    }

    /// <summary>Where <see cref="Note"/> has a recorded script take its screenshots (empty: the working folder); none when null.</summary>
    public string? ShotFolder { get; set; }

    /// <summary>Hears each step of the way as it is reached.</summary>
    public Action<string>? Heard { get; set; }

    private int _notes;

    /// <summary>A step of the way reached: told to <see cref="Heard"/>, and a screenshot in a recorded script.</summary>
    public void Note(string what)
    {
        Heard?.Invoke($"{what} at {Time.TimeSinceStart:F0} s");
        if (ShotFolder != null)
        {
            string slug = string.Concat(what.Select(c => char.IsLetterOrDigit(c) ? c : '_'));
            string file = $"{++_notes:00}_{slug}.png";
            Record("screenshot " + (ShotFolder.Length == 0 ? file : ShotFolder + "/" + file));
        }
    }

    private void Record(string command) => Script?.Append(System.Globalization.CultureInfo.InvariantCulture, $"at {Time.FrameCount + 1} {command}\n");

    private void Hold(Key key, bool down)
    {
        Record((down ? "press " : "release ") + key);
        if (down)
        {
            Host.Input.Press(key);
        }
        else
        {
            Host.Input.Release(key);
        }
    }

    private void Mouse(float dx, float dy)
    {
        Record(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"mouse {dx:0.###} {dy:0.###}"));
        Host.Input.MoveMouse(dx, dy);
    }

    /// <summary>Moves the mouse, a frame at a time, until the eyes look at <paramref name="target"/>.</summary>
    public bool LookAt(Vector3 target, float within = 0.4f)
    {
        for (int i = 0; i < 40; i++)
        {
            var eye = Camera.Main!.Transform;
            var d = target - eye.Position;
            float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
            float pitch = -MathF.Asin(Math.Clamp(d.Y / d.Length(), -1f, 1f)) * MathX.Rad2Deg;
            float turn = MathX.Wrap180(yaw - eye.EulerAngles.Y);
            float tilt = pitch - MathX.Wrap180(eye.EulerAngles.X);
            if (MathF.Abs(turn) < within && MathF.Abs(tilt) < within)
            {
                return true;
            }
            // Pitch goes down as the mouse goes up.
            Mouse(Math.Clamp(turn, -30f, 30f) / DegreesPerPixel, -Math.Clamp(tilt, -30f, 30f) / DegreesPerPixel);
            Host.Step();
        }
        return false;
    }

    /// <summary>
    /// Walks (running) to <paramref name="goal"/> (x, z), steering with the mouse; false if a few seconds
    /// pass without getting closer.
    /// </summary>
    public bool WalkTo(Vector2 goal, float within = 0.7f, bool run = true)
    {
        Hold(Key.W, true);
        if (run)
        {
            Hold(Key.LeftShift, true);
        }
        try
        {
            float best = float.MaxValue;
            int since = 0;
            int perSecond = (int)MathF.Round(1f / Host.FrameTime);
            for (int frame = 0; frame < perSecond * 120; frame++)
            {
                var p = Body.Transform.Position;
                var to = goal - new Vector2(p.X, p.Z);
                float left = to.Length();
                if (left < within)
                {
                    return true;
                }
                if (left < best - 0.3f)
                {
                    (best, since) = (left, 0);
                }
                else if (++since > perSecond * 4)
                {
                    return false;
                }
                float yaw = MathF.Atan2(to.X, to.Y) * MathX.Rad2Deg;
                float turn = MathX.Wrap180(yaw - Body.Transform.EulerAngles.Y);
                // Eyes back to level as it walks: the mouse up by the pitch below the horizon.
                float pitch = MathX.Wrap180(Camera.Main!.Transform.LocalEulerAngles.X);
                Mouse(Math.Clamp(turn, -12f, 12f) / DegreesPerPixel, Math.Clamp(pitch, -4f, 4f) / DegreesPerPixel);
                Host.Step();
            }
            return false;
        }
        finally
        {
            Hold(Key.W, false);
            if (run)
            {
                Hold(Key.LeftShift, false);
            }
            Host.Step(10);
        }
    }

    /// <summary>Walks the points in turn; the first point not reached, or null.</summary>
    public Vector2? Walk(params Vector2[] route)
    {
        foreach (var p in route)
        {
            if (!WalkTo(p))
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>Stands <paramref name="distance"/> from <paramref name="target"/> on the side of <paramref name="side"/>, on the floor.</summary>
    public void StepUpTo(Vector3 target, Vector3 side, float distance, float floor)
    {
        var away = new Vector2(side.X - target.X, side.Z - target.Z);
        away = away.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(away);
        var walker = Walker;
        walker.Enabled = false;
        Body.Transform.Position = new Vector3(target.X + (away.X * distance), floor + PlayerRig.CentreHeight + 0.02f, target.Z + (away.Y * distance));
        if (Body.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
        walker.Enabled = true;
        Host.Step(3);
    }

    /// <summary>At the driver's door (the car's spawn point), looks at the driver's seat and takes it with F.</summary>
    public void SitInDriversSeat(VehicleController car)
    {
        var spawn = SceneKit.Descendant(car.SceneObject, "SpawnPoint")!.Transform.Position;
        var p = Body.Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(spawn.X, spawn.Z)) > 0.7f)
        {
            var door = new Vector2(spawn.X, spawn.Z);
            // From the far side, round the front of the car.
            var t = car.Transform;
            if (MathF.Sign(t.InverseTransformPoint(p).X) != MathF.Sign(t.InverseTransformPoint(spawn).X))
            {
                float side = MathF.Sign(t.InverseTransformPoint(p).X);
                foreach (var local in new[] { new Vector3(side * 1.7f, 0f, 3.2f), new Vector3(-side * 1.7f, 0f, 3.2f) })
                {
                    var w = t.TransformPoint(local);
                    Assert.True(WalkTo(new Vector2(w.X, w.Z), 0.6f, run: false), $"stuck going round the car at {Body.Transform.Position}: {InTheWay(new Vector2(w.X, w.Z))}");
                }
            }
            Assert.True(WalkTo(door, 0.5f, run: false), $"stuck on the way to the driver's door at {Body.Transform.Position}: {InTheWay(door)}");
        }
        var seat = SceneKit.Descendant(car.SceneObject, "DriverSeat")!;
        LookAt(seat.Transform.Position);
        Tap(Key.F, 3);
        Assert.Same(car, VehicleController.ActiveVehicle);
    }

    /// <summary>What stands between the player and <paramref name="goal"/>, at knee, waist and chest height: for a failure message.</summary>
    public string InTheWay(Vector2 goal)
    {
        var p = Body.Transform.Position;
        var dir = Vector3.Normalize(new Vector3(goal.X - p.X, 0f, goal.Y - p.Z));
        var found = new List<string>();
        foreach (float h in new[] { -0.7f, -0.3f, 0.3f })
        {
            if (Physics.Raycast(new Ray(p + new Vector3(0f, h, 0f), dir), out var hit, 3f, ~0))
            {
                found.Add($"{hit.Collider?.SceneObject.Name} at {hit.Distance:F2} m ({h:+0.0;-0.0})");
            }
        }
        var below = Physics.Raycast(new Ray(p, -Vector3.UnitY), out var ground, 3f, ~0) ? ground.Collider?.SceneObject.Name : "nothing";
        return string.Join(", ", found) + "; standing on " + below;
    }

    /// <summary>When set, the steps up to a part are walked too (for recording a whole script); a walk that stalls falls back to the placement.</summary>
    public bool WalksUp { get; set; }

    /// <summary>How many steps up to a part were placements rather than walks.</summary>
    public int Placements { get; private set; }

    private void Reach(Vector3 target, Vector3 side, float distance, float floor)
    {
        if (WalksUp)
        {
            var away = new Vector2(side.X - target.X, side.Z - target.Z);
            away = away.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(away);
            var spot = new Vector2(target.X, target.Z) + (away * distance);
            if (WalkTo(spot, 0.2f, run: false))
            {
                return;
            }
        }
        Placements++;
        StepUpTo(target, side, distance, floor);
    }

    /// <summary>
    /// Drives <paramref name="car"/> along <paramref name="route"/> (x, z points) with the keyboard: W and S up to
    /// <paramref name="kmh"/>, A and D to steer; stops early when <paramref name="done"/> holds.
    /// </summary>
    public bool Drive(VehicleController car, IReadOnlyList<Vector2> route, float kmh, Func<bool>? done = null, float seconds = 120f)
    {
        int next = 0;
        var held = new Dictionary<Key, bool> { [Key.W] = false, [Key.S] = false, [Key.A] = false, [Key.D] = false };
        void Set(Key k, bool down)
        {
            if (held[k] != down)
            {
                held[k] = down;
                Hold(k, down);
            }
        }
        try
        {
            for (int i = 0; i < (int)(seconds / Host.FrameTime); i++)
            {
                if (done?.Invoke() == true)
                {
                    return true;
                }
                var p = car.Transform.Position;
                var here = new Vector2(p.X, p.Z);
                while (next < route.Count && Vector2.Distance(here, route[next]) < 3f)
                {
                    next++;
                }
                if (next == route.Count)
                {
                    return done == null;
                }
                var to = route[next] - here;
                var dir = Vector2.Normalize(to);
                var right = car.Transform.Right;
                var forward = car.Transform.Forward;
                float side = (dir.X * right.X) + (dir.Y * right.Z);
                float ahead = (dir.X * forward.X) + (dir.Y * forward.Z);
                float steer = ahead < 0f ? MathF.Sign(side) : side * 2.5f;
                Set(Key.A, steer < -0.2f);
                Set(Key.D, steer > 0.2f);
                bool turning = MathF.Abs(steer) > 0.5f || (to.Length() < 25f && next < route.Count - 1);
                bool arriving = next == route.Count - 1 && to.Length() < 15f;
                float limit = arriving ? Math.Min(kmh, 10f) : turning ? Math.Min(kmh, 16f) : kmh;
                Set(Key.W, car.Speed < limit);
                Set(Key.S, car.Speed > limit + 6f && car.ForwardSpeed > 1f);
                Host.Step();
            }
            return false;
        }
        finally
        {
            foreach (var k in held.Keys.ToList())
            {
                Set(k, false);
            }
        }
    }

    /// <summary>Holds the handbrake until the car stands.</summary>
    public void Stop(VehicleController car)
    {
        Hold(Key.Space, true);
        Host.StepUntil(() => car.Speed < 0.5f, 600);
        Hold(Key.Space, false);
        Host.Step();
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/>.</summary>
    public void HoldFor(Key key, float seconds)
    {
        Hold(key, true);
        Host.StepSeconds(seconds);
        Hold(key, false);
        Host.Step(2);
    }

    /// <summary>What the crosshair's ray finds now.</summary>
    public SceneObject? UnderCrosshair()
    {
        var r = Main;
        return CentreRay.Cast(r.m_Camera, r.RayDistance, r.ObjectMask);
    }

    /// <summary>
    /// Steps up to <paramref name="target"/> from the first of <paramref name="sides"/> and the first of a few distances from which
    /// the crosshair finds <paramref name="wanted"/>, and presses E there; false when none did.
    /// </summary>
    public bool UseFrom(SceneObject wanted, Vector3 target, float floor, params Vector3[] sides)
    {
        foreach (var side in sides)
        {
            foreach (float d in new[] { 0.9f, 0.7f, 1.1f, 0.5f })
            {
                Reach(target, side, d, floor);
                LookAt(target);
                if (UnderCrosshair() == wanted)
                {
                    Tap(Key.E);
                    return true;
                }
            }
        }
        return false;
    }
}
