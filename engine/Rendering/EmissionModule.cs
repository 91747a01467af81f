
namespace Arrowfall.Engine.Rendering;

/// <summary>How many particles a <see cref="ParticleSystem"/> emits: a steady rate and bursts at set times of each cycle.</summary>
public sealed class EmissionModule : ParticleSystemModule
{
    private float _rateOverTime = 10f;
    private Burst[] _bursts = [];

    internal EmissionModule()
    {
    }

    /// <summary>False: the system emits nothing (live particles go on).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Particles per second of the cycle, 0 or more (default 10).</summary>
    public float rateOverTime
    {
        get => _rateOverTime;
        set => _rateOverTime = Setting.NonNegative(value, _rateOverTime, "A particle emission rate");
    }

    /// <summary>How many bursts are set.</summary>
    public int burstCount => _bursts.Length;

    /// <summary>The bursts, in the order given.</summary>
    public ReadOnlySpan<Burst> bursts => _bursts;

    /// <summary>Replaces the bursts. A burst fires in the step whose span of the cycle contains its time.</summary>
    public void SetBursts(params Burst[] bursts) => _bursts = (Burst[])bursts.Clone();
}
