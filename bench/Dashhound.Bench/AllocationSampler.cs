using System.Diagnostics.Tracing;

namespace Dashhound.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated) and counts them by
/// type, which is enough to point at what keeps allocating over a long run.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    const int GcKeyword = 0x1;
    readonly Dictionary<string, int> ticks = new();
    bool on;

    public void Begin() => on = true;
    public void End() => on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload == null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload[at] as string ?? "?" : "?";
        int kind = e.PayloadNames.IndexOf("AllocationKind");
        // Large-object allocations are rare and each worth seeing on its own.
        if (kind >= 0 && Convert.ToInt32(e.Payload[kind]) == 1) type = "large: " + type;
        lock (ticks) ticks[type] = ticks.GetValueOrDefault(type) + 1;
    }

    public void Print(int top = 15)
    {
        lock (ticks)
        {
            Console.WriteLine($"allocation samples by type (about 100 KB each): {ticks.Values.Sum()}");
            foreach (var (type, n) in ticks.OrderByDescending(p => p.Value).Take(top))
                Console.WriteLine($"  {n,5}  {type}");
        }
    }
}
