using System.Globalization;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Game.Duel;

/// <summary>
/// Loads numbered object templates ("Enemies/Enemy_3"). A stored index without a template (content that shrank
/// since the index was saved) falls back to template 0, with a warning; only when that is missing too is there nothing.
/// </summary>
internal static class IndexedTemplates
{
    /// <summary>The template at <paramref name="prefix"/> followed by <paramref name="index"/> in decimal, else at index 0, else null.</summary>
    public static GameObject? Load(string prefix, int index)
    {
        string path = prefix + index.ToString(CultureInfo.InvariantCulture);
        GameObject? template = Resources.Load(path);
        if (template is not null || index == 0)
        {
            if (template is null) Debug.LogWarning($"There is no template '{path}'; nothing is placed.");
            return template;
        }
        string fallback = prefix + "0";
        template = Resources.Load(fallback);
        Debug.LogWarning(template is null
            ? $"There is no template '{path}' nor '{fallback}'; nothing is placed."
            : $"There is no template '{path}'; '{fallback}' is placed instead.");
        return template;
    }

    /// <summary>How many templates lie under <paramref name="folder"/>: the wrap-around limit of its index.</summary>
    public static int Count(string folder) => Resources.Count(folder);
}
