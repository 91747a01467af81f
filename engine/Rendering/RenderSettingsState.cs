using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>The fog and ambient light of one world; <see cref="RenderSettings"/> reaches the current world's.</summary>
public sealed class RenderSettingsState
{
    private float _fogDensity = 0.01f;
    private float _fogStartDistance;
    private float _fogEndDistance = 300f;

    /// <summary>Whether fog is drawn at all (default off).</summary>
    public bool fog { get; set; }

    /// <summary>How fog thickens with distance (default exponential squared).</summary>
    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>The colour distant things fade into.</summary>
    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Per world unit, for the exponential modes; 0 or more (default 0.01).</summary>
    public float fogDensity
    {
        get => _fogDensity;
        set => _fogDensity = Setting.NonNegative(value, _fogDensity, "A fog density");
    }

    /// <summary>World units from the camera where linear fog begins (default 0).</summary>
    public float fogStartDistance
    {
        get => _fogStartDistance;
        set => _fogStartDistance = Setting.Finite(value, _fogStartDistance, "A fog start distance");
    }

    /// <summary>World units from the camera where linear fog hides everything (default 300).</summary>
    public float fogEndDistance
    {
        get => _fogEndDistance;
        set => _fogEndDistance = Setting.Finite(value, _fogEndDistance, "A fog end distance");
    }

    /// <summary>Light that reaches every surface whatever way it faces.</summary>
    public Color ambientLight { get; set; } = new(0.21f, 0.23f, 0.26f);
}
