using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Simulation;

/// <summary>A set of the 32 object layers, one bit per layer; converts to and from <see cref="int"/>.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] s_builtInNames = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    /// <summary>The bits of the mask: bit n stands for layer n.</summary>
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer number of a built-in layer name ("Default", "TransparentFX", "Ignore Raycast", "Water", "UI"), or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < s_builtInNames.Length; i++)
            if (s_builtInNames[i].Length > 0 && s_builtInNames[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of a built-in layer, or an empty string.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < s_builtInNames.Length ? s_builtInNames[layer] : string.Empty;

    /// <summary>The mask of the named layers; an unknown name is logged and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string layerName in layerNames)
        {
            int layer = NameToLayer(layerName);
            if (layer < 0) Debug.LogWarning($"LayerMask.GetMask: there is no layer named '{layerName}'.");
            else mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
