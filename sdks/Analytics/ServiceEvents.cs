using System.Text;
using System.Text.Json;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Sdks.Analytics;

/// <summary>
/// Where the analytics, app-events and attribution stand-ins put what a real service would have been sent: one JSON
/// object a line in <see cref="FileName"/> in the data directory (bounded like the log), and a line in the log.
/// Nothing leaves the machine. With <see cref="WritesFile"/> off only the log line is written.
/// </summary>
public sealed class ServiceEvents : WorldSystem, IDisposable
{
    /// <summary>The file's name in the data directory.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Above this size the file is moved aside to "analytics.jsonl.old" and started afresh.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private BoundedTextFile? _file;

    public override FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>The events of <paramref name="world"/>.</summary>
    public static ServiceEvents Of(World world) => world.GetSystem<ServiceEvents>();

    /// <summary>Whether events go to the file as well as to the log (on unless the player turned it off).</summary>
    public bool WritesFile { get; set; } = true;

    /// <summary>The file's full path.</summary>
    public string FilePath => Path.Combine(World.DataDirectory, FileName);

    /// <summary>
    /// Records one event of <paramref name="service"/> named <paramref name="name"/>, with its <paramref name="fields"/>,
    /// stamped with the device clock's UTC time.
    /// </summary>
    public void Record(string service, string name, params (string Key, string Value)[] fields)
    {
        var text = new StringBuilder($"{service} (local stand-in, nothing is sent): {name}");
        foreach ((_, string value) in fields) text.Append(' ').Append(value);
        World.Log.Info(text.ToString());
        if (!WritesFile) return;
        if (_file is null)
        {
            _file = new BoundedTextFile(FilePath, MaxFileBytes, World.Log.Warning);
            // The progress matters more than a record of events nobody is sent: on a full disk the save comes first.
            World.SaveRoom.Add(_file.GiveUpSpace);
        }
        _file.WriteLine(JsonLine(service, name, fields), flush: true);
    }

    public override void Run() { }

    public void Dispose() => _file?.Dispose();

    private string JsonLine(string service, string name, (string Key, string Value)[] fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", World.Application.DeviceClock.GetUtcNow().UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString("event", name);
            foreach ((string key, string value) in fields) json.WriteString(key, value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
