/*
 * Static shortcuts that forward each call to the registry of the world that is current at that
 * moment. Nothing is cached here, so once World.Current changes, the same path is looked up in
 * another registry.
 */
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Content;

/// <summary>The current world's templates and assets (see <see cref="ResourceRegistry"/>).</summary>
public static class Resources
{
    private static ResourceRegistry Registry => World.Current.Resources;

    public static void Register(string path, GameObject template) => Registry.Register(path, template);
    /// <summary>
    /// A GameObject passed as object still ends up registered as a template, because the registry
    /// checks the runtime type.
    /// </summary>
    public static void Register(string path, object asset) => Registry.Register(path, asset);
    public static void Register(string path, Func<GameObject> build) => Registry.Register(path, build);
    public static int Count(string folder) => Registry.Count(folder);
    public static GameObject? Load(string path) => Registry.Load(path);
    public static T? Load<T>(string path) where T : class => Registry.Load<T>(path);
    public static IReadOnlyList<GameObject> LoadAll(string folder) => Registry.LoadAll(folder);
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class => Registry.LoadAll<T>(folder);
}
