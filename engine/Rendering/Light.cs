using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>A light that the host's renderer shades meshes with while this component is enabled and its object active.</summary>
public sealed class Light : Component
{
    private float _intensity = 1f;
    private float _range = 10f;

    /// <summary>Directional (default) or point.</summary>
    public LightType type { get; set; } = LightType.Directional;

    /// <summary>The light's colour (default white); the renderer multiplies it by <see cref="intensity"/>.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Brightness multiplier of <see cref="color"/>, 0 or more (0 is dark; default 1).</summary>
    public float intensity
    {
        get => _intensity;
        set => _intensity = Setting.NonNegative(value, _intensity, "an intensity", this);
    }

    /// <summary>World units from a point light at which its light has faded out, above 0 (default 10).</summary>
    public float range
    {
        get => _range;
        set => _range = Setting.Positive(value, _range, "a range", this);
    }

    protected override void OnEnable() => RenderScene.Of(World!).Add(this);

    protected override void OnDisable() => RenderScene.Of(World!).Remove(this);
}
