using System.Reflection;

namespace Wrenchtown.Engine;

/// <summary>Finds the events a stretch of playback passes and delivers them to the animated object's behaviours.</summary>
internal static class AnimationEvents
{
    private const int MaxLoopsPerStep = 64;
    private static readonly Dictionary<(Type, string), MethodInfo?> _methods = new();

    /// <summary>
    /// Fires the events of <paramref name="clip"/> passed going from <paramref name="from"/> to
    /// <paramref name="to"/> seconds of playback: each once per pass, in playback order.
    /// Forward, an event at t fires when from &lt; t ≤ to; backward, when to ≤ t &lt; from.
    /// </summary>
    public static void Fire(AnimationClip clip, bool loop, double from, double to, SceneObject target, HashSet<string> warned)
    {
        var events = clip.Events;
        if (events.Count == 0 || from == to)
        {
            return;
        }
        double len = clip.Length;
        bool forward = to > from;
        if (!loop || len <= 0)
        {
            ForPass(events, 0, from, to, forward, target, warned, clip);
            return;
        }
        long k0 = (long)Math.Floor(Math.Min(from, to) / len);
        long k1 = (long)Math.Floor(Math.Max(from, to) / len);
        k1 = Math.Min(k1, k0 + MaxLoopsPerStep);
        if (forward)
        {
            for (long k = k0; k <= k1; k++)
            {
                ForPass(events, k * len, from, to, true, target, warned, clip);
            }
        }
        else
        {
            for (long k = k1; k >= k0; k--)
            {
                ForPass(events, k * len, from, to, false, target, warned, clip);
            }
        }
    }

    private static void ForPass(IReadOnlyList<AnimationEvent> events, double offset, double from, double to, bool forward,
        SceneObject target, HashSet<string> warned, AnimationClip clip)
    {
        int n = events.Count;
        for (int j = 0; j < n; j++)
        {
            var e = events[forward ? j : n - 1 - j];
            if (e.Time > clip.Length)
            {
                continue;
            }
            double t = offset + e.Time;
            bool passed = forward ? from < t && t <= to : to <= t && t < from;
            if (passed && !target.IsDestroyed)
            {
                Deliver(e, target, warned, clip);
            }
        }
    }

    private static void Deliver(AnimationEvent e, SceneObject target, HashSet<string> warned, AnimationClip clip)
    {
        if (e.Callback != null)
        {
            e.Callback(target);
            return;
        }
        string name = e.FunctionName!;
        bool received = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed)
            {
                continue;
            }
            var m = Receiver(b.GetType(), name);
            if (m != null)
            {
                received = true;
                m.Invoke(b, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
        }
        if (!received && warned.Add(name))
        {
            Log.Warn($"Animation event '{name}' of clip '{clip.Name}' has no receiver on '{target.Name}'.");
        }
    }

    /// <summary>The parameterless instance method <paramref name="name"/> of a game behaviour type; engine types never receive events.</summary>
    private static MethodInfo? Receiver(Type type, string name)
    {
        lock (_methods)
        {
            if (!_methods.TryGetValue((type, name), out var m))
            {
                m = type.Assembly == typeof(Behaviour).Assembly
                    ? null
                    : type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                _methods[(type, name)] = m;
            }
            return m;
        }
    }
}
