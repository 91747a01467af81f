using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Arrowfall.Game.Tests.Services;

/// <summary>
/// Hears every event of .NET's own networking telemetry in this process while it lives: socket connects and accepts
/// (local ones too), name look-ups, HTTP requests, TLS and QUIC handshakes.
/// </summary>
internal sealed class NetworkWatch : EventListener
{
    private static readonly string[] Sources = ["System.Net.Sockets", "System.Net.NameResolution", "System.Net.Http", "System.Net.Security", "System.Net.Quic"];

    private readonly ConcurrentQueue<string> _heard = new();

    /// <summary>What was heard, as "source event".</summary>
    public IReadOnlyCollection<string> Heard => _heard;

    public void Clear() => _heard.Clear();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (Sources.Contains(source.Name)) EnableEvents(source, EventLevel.Verbose, EventKeywords.All);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "EventCounters") _heard?.Enqueue($"{e.EventSource.Name} {e.EventName}");
    }
}
