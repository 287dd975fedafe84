/*
 * Subscribes to the .NET runtime's allocation ticks as soon as that event source appears, and
 * tallies them by type name in Counts, but only while On is true, so setup can run uncounted.
 */
using System.Diagnostics.Tracing;

namespace Wrenchtown.Bench;

/// <summary>Samples allocations by type (one event per ~100 KB) while it is alive.</summary>
internal sealed class AllocTypes : EventListener
{
    public readonly Dictionary<string, long> Counts = new();
    public bool On;

    /// <summary>For a closure or iterator class name: the game types that declare one by that name.</summary>
    public static string Owners(string name)
    {
        if (!name.StartsWith('<'))
        {
            return "";
        }
        // Several types can declare a nested type of the same name, so two matches give " in A,
        // B"; a name without the leading bracket has already returned empty.
        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(static a => a.GetName().Name?.StartsWith("Wrenchtown", StringComparison.Ordinal) == true)
            .SelectMany(static a => a.GetTypes())
            .Where(t => t.IsNested && t.Name == name)
            .Select(static t => t.DeclaringType!.FullName);
        return " in " + string.Join(", ", owners);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload == null)
        {
            return;
        }
        int i = e.PayloadNames!.IndexOf("TypeName");
        string name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        // Threads that allocate can raise ticks at the same time, and reading and raising a count
        // must not interleave.
        lock (Counts)
        {
            Counts[name] = Counts.GetValueOrDefault(name) + 1;
        }
    }
}
