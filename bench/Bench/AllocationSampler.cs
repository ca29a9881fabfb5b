using System.Diagnostics.Tracing;

namespace SilentTail.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB) and counts them by type,
/// to find what a frame loop still allocates. Only for --which-allocations.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _counts = new();
    private bool _on;

    public void Start() => _on = true;

    public IReadOnlyList<(string Type, int Samples)> Stop()
    {
        _on = false;
        lock (_counts) return _counts.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value)).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        string type = at >= 0 ? e.Payload![at]?.ToString() ?? "?" : "?";
        lock (_counts) _counts[type] = _counts.GetValueOrDefault(type) + 1;
    }
}
