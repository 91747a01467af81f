using System.Reflection;

namespace Arrowfall.Game.Services;

/// <summary>
/// Values the build supplies (game/BuildSettings.props, overridable with dotnet build -p:Name=value), carried in the
/// game assembly's metadata. The one place the game reads its outside services' keys and ids from.
/// </summary>
public static class BuildSettings
{
    private static readonly Dictionary<string, string?> s_values = typeof(BuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .GroupBy(a => a.Key)
        .ToDictionary(g => g.Key, g => g.Last().Value);

    /// <summary>The value the build gave <paramref name="name"/>; null when it gave none.</summary>
    public static string? Read(string name) => s_values.GetValueOrDefault(name);
}
