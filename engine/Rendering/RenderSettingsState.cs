using Arrowfall.Engine.Diagnostics;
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

    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>The colour distant things fade into.</summary>
    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Per world unit, for the exponential modes; 0 or more (default 0.01).</summary>
    public float fogDensity
    {
        get => _fogDensity;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _fogDensity = value;
            else Debug.LogWarning($"A fog density of {value} is not a finite number of 0 or more; it stays {_fogDensity}.");
        }
    }

    /// <summary>World units from the camera where linear fog begins (default 0).</summary>
    public float fogStartDistance
    {
        get => _fogStartDistance;
        set
        {
            if (float.IsFinite(value)) _fogStartDistance = value;
            else Debug.LogWarning($"A fog start distance of {value} is not a finite number; it stays {_fogStartDistance}.");
        }
    }

    /// <summary>World units from the camera where linear fog hides everything (default 300).</summary>
    public float fogEndDistance
    {
        get => _fogEndDistance;
        set
        {
            if (float.IsFinite(value)) _fogEndDistance = value;
            else Debug.LogWarning($"A fog end distance of {value} is not a finite number; it stays {_fogEndDistance}.");
        }
    }

    /// <summary>Light that reaches every surface whatever way it faces.</summary>
    public Color ambientLight { get; set; } = new(0.21f, 0.23f, 0.26f);
}
