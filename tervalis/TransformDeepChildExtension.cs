using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

/// <summary>Searches of a transform's whole hierarchy by name; in the global namespace, so every transform has them.</summary>
public static class TransformDeepChildExtension
{
    /// <summary>
    /// The first transform named exactly <paramref name="aName"/>, breadth first: <paramref name="aParent"/> itself,
    /// then its children in order, then their children. Null when none has the name.
    /// </summary>
    public static Transform? FindDeepChild(this Transform? aParent, string aName)
    {
        if (!Exists(aParent, nameof(FindDeepChild))) return null;
        var queue = new Queue<Transform>();
        queue.Enqueue(aParent);
        while (queue.Count > 0)
        {
            Transform current = queue.Dequeue();
            if (current.name == aName) return current;
            for (int i = 0; i < current.childCount; i++) queue.Enqueue(current.GetChild(i));
        }
        return null;
    }

    /// <summary>
    /// Depth first: the engine's lookup of <paramref name="aName"/> among the direct children (a slash-separated path
    /// works too), else the same search below each child in order. <paramref name="aParent"/>'s own name is not tested.
    /// </summary>
    public static Transform? FindDeepChildMy(this Transform? aParent, string aName)
    {
        if (!Exists(aParent, nameof(FindDeepChildMy))) return null;
        Transform? found = aParent.Find(aName);
        if (found is not null) return found;
        for (int i = 0; i < aParent.childCount; i++)
        {
            found = aParent.GetChild(i).FindDeepChildMy(aName);
            if (found is not null) return found;
        }
        return null;
    }

    private static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Transform? parent, string search)
    {
        if (parent.Exists()) return true;
        Debug.LogWarning($"TransformDeepChildExtension.{search}: there is no transform to search below.");
        return false;
    }
}
