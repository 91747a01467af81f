using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>A light that the host's renderer shades meshes with while this component is enabled and its object active.</summary>
public sealed class Light : Component
{
    private float _intensity = 1f;
    private float _range = 10f;

    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    /// <summary>Brightness multiplier of <see cref="color"/>, 0 or more (0 is dark; default 1).</summary>
    public float intensity
    {
        get => _intensity;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _intensity = value;
            else Debug.LogWarning($"Light '{name}': an intensity of {value} is not a finite number of 0 or more; it stays {_intensity}.");
        }
    }

    /// <summary>World units from a point light at which its light has faded out, above 0 (default 10).</summary>
    public float range
    {
        get => _range;
        set
        {
            if (float.IsFinite(value) && value > 0f) _range = value;
            else Debug.LogWarning($"Light '{name}': a range of {value} is not a finite number above 0; it stays {_range}.");
        }
    }

    protected override void OnEnable() => RenderScene.Of(World!).Add(this);

    protected override void OnDisable() => RenderScene.Of(World!).Remove(this);
}
