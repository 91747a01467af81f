using System.Text.Json;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Game.Tests.Services;

/// <summary>The local analytics file of a data directory, read back line by line as (service, event, the rest of its fields).</summary>
internal static class AnalyticsFile
{
    public static List<(string Service, string Event, string Detail)> Read(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, ServiceEvents.FileName);
        if (!File.Exists(path)) return [];
        var events = new List<(string, string, string)>();
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            using JsonDocument json = JsonDocument.Parse(line);
            JsonElement root = json.RootElement;
            string detail = string.Join(" ", root.EnumerateObject().Where(p => p.Name is not ("time" or "service" or "event")).Select(p => p.Value.GetString()));
            events.Add((root.GetProperty("service").GetString()!, root.GetProperty("event").GetString()!, detail));
        }
        return events;
    }

    /// <summary>The progression events, as "start level-1".</summary>
    public static List<string> Progression(string dataDirectory) =>
        Read(dataDirectory).Where(e => e.Event == "progression").Select(e => e.Detail).ToList();
}
