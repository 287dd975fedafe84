using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>Drives the player's car through the town the way a player would: W and S for gas and brake, the stick for steering.</summary>
internal static class TownDriver
{
    /// <summary>
    /// Follows <paramref name="route"/> (x, z points) at up to <paramref name="kmh"/>; stops early when
    /// <paramref name="done"/> holds. Returns whether the last point was reached or <paramref name="done"/> held.
    /// </summary>
    public static bool Follow(GameHost host, VehicleController car, IReadOnlyList<Vector2> route, float kmh, Func<bool>? done = null, float seconds = 120f)
    {
        int next = 0;
        int frames = (int)(seconds / host.FrameTime);
        try
        {
            for (int i = 0; i < frames; i++)
            {
                if (done?.Invoke() == true)
                {
                    return true;
                }
                var p = car.Transform.Position;
                var here = new Vector2(p.X, p.Z);
                // A point passed close by counts as reached: circling back for it would never end.
                while (next < route.Count && (Vector2.Distance(here, route[next]) < 3f || Behind(car, route[next], 8f)))
                {
                    next++;
                }
                if (next == route.Count)
                {
                    return done == null;
                }
                var to = route[next] - here;
                var right = car.Transform.Right;
                var forward = car.Transform.Forward;
                var dir = Vector2.Normalize(to);
                float side = (dir.X * right.X) + (dir.Y * right.Z);
                float ahead = (dir.X * forward.X) + (dir.Y * forward.Z);
                float steer = ahead < 0f ? MathF.Sign(side) : Math.Clamp(side * 2.5f, -1f, 1f);
                host.Input.SetGamepadAxis(GamepadAxis.LeftX, MathF.Abs(steer) < 0.16f ? 0f : steer);
                // Slow for each turn: near every point but the last, and while turning hard.
                bool turning = MathF.Abs(steer) > 0.5f || (to.Length() < 25f && next < route.Count - 1);
                bool arriving = next == route.Count - 1 && to.Length() < 15f;
                float limit = arriving ? Math.Min(kmh, 10f) : turning ? Math.Min(kmh, 16f) : kmh;
                Hold(host, Key.W, car.Speed < limit);
                Hold(host, Key.S, car.Speed > limit + 6f && car.ForwardSpeed > 1f);
                host.Step();
            }
            return false;
        }
        finally
        {
            host.Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
            host.Input.Release(Key.W);
            host.Input.Release(Key.S);
        }
    }

    /// <summary>Brakes until the car stands.</summary>
    public static void Stop(GameHost host, VehicleController car)
    {
        host.Input.Press(Key.Space);
        host.StepUntil(() => car.Speed < 0.5f, 600);
        host.Input.Release(Key.Space);
    }

    private static bool Behind(VehicleController car, Vector2 point, float within)
    {
        var p = car.Transform.Position;
        var to = point - new Vector2(p.X, p.Z);
        var f = car.Transform.Forward;
        return to.Length() < within && (to.X * f.X) + (to.Y * f.Z) < 0f;
    }

    private static void Hold(GameHost host, Key key, bool held)
    {
        if (held)
        {
            host.Input.Press(key);
        }
        else
        {
            host.Input.Release(key);
        }
    }
}
