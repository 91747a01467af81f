using System.Text.RegularExpressions;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Game.Services;

/// <summary>
/// One key or id of an outside service, read from the build settings under <see cref="Name"/> and checked against
/// its format. A missing or malformed value is told in one log line (once per run) and answered as null, so the
/// service it belongs to stays off rather than failing later.
/// </summary>
public sealed class ServiceKey(string name, string format, Regex pattern)
{
    private static readonly WorldLocal<HashSet<string>> s_reported = new(() => new HashSet<string>());

    /// <summary>The build setting's name.</summary>
    public string Name { get; } = name;

    /// <summary>What a well-formed value looks like, in words.</summary>
    public string Format { get; } = format;

    /// <summary>The build's value when well formed, else null (and one log line).</summary>
    public string? Value => Resolve(BuildSettings.Read(Name));

    public bool IsWellFormed(string? value) => value is not null && pattern.IsMatch(value);

    /// <summary><paramref name="value"/> when well formed; else null, after one log line per run that says what is wrong.</summary>
    internal string? Resolve(string? value)
    {
        if (IsWellFormed(value)) return value;
        if (s_reported.Value.Add(Name))
        {
            // The value itself stays out of the log: a key is a secret.
            string problem = string.IsNullOrEmpty(value) ? "is missing" : $"is malformed ({value.Length} characters)";
            Debug.LogWarning($"Build setting {Name} {problem}: it must be {Format}. The service that uses it stays off.");
        }
        return null;
    }
}
