using System.Collections.Concurrent;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>
/// Assets that content builds the same way every time (a location's merged scenery, an archer's pieces and portrait),
/// kept by name after the first build so that every further world shares them instead of building them again. Like
/// all meshes and sprites they are read, never edited.
/// </summary>
internal static class SharedAssets
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> s_assets = new();

    /// <summary>The asset named <paramref name="name"/>, built by <paramref name="build"/> the first time it is asked for.</summary>
    public static T Get<T>(string name, Func<T> build) where T : class =>
        (T)s_assets.GetOrAdd(name, _ => new Lazy<object>(build)).Value;
}
