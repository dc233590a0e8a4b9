using System.Diagnostics.Tracing;

namespace Skyraid.Bench;

/// <summary>
/// Names what allocates: the runtime reports a sample about every 100 KB allocated, with the type that crossed the
/// mark. Over many frames the types that come up most are the sources.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> samples = [];

    public IReadOnlyDictionary<string, int> Samples => samples;

    /// <summary>Forgets the samples so far (those of building the scene).</summary>
    public void Reset()
    {
        lock (samples)
        {
            samples.Clear();
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || eventData.PayloadNames is null)
        {
            return;
        }

        var index = eventData.PayloadNames.IndexOf("TypeName");
        if (index < 0 || eventData.Payload?[index] is not string type)
        {
            return;
        }

        lock (samples)
        {
            samples[type] = samples.GetValueOrDefault(type) + 1;
        }
    }
}
