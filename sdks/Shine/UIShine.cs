using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;

namespace Arrowfall.Sdks.Shine;

/// <summary>
/// A band of light that sweeps across a UI element now and then, to draw the eye to it. It runs while the component
/// is enabled, on real time (slow motion does not slow it), and the band is hidden while it is disabled. The band is
/// a child image that moves from the element's left edge to its right; a mask on the element keeps it inside.
/// </summary>
public sealed class UIShine : Component
{
    /// <summary>The moving band; set by whoever builds the element.</summary>
    public RectTransform? Band;

    /// <summary>Real seconds one sweep takes.</summary>
    public float SweepSeconds = 0.55f;

    /// <summary>Real seconds from the start of one sweep to the start of the next.</summary>
    public float Period = 1.8f;

    private float _clock;

    /// <summary>Where the band is in its sweep, 0 (just outside the left edge) to 1 (just outside the right); null between sweeps.</summary>
    public float? Progress => _clock < SweepSeconds ? _clock / SweepSeconds : null;

    protected override void OnEnable()
    {
        _clock = 0f;
        Place();
    }

    protected override void OnDisable()
    {
        if (Band.Exists()) Band.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        _clock += Time.unscaledDeltaTime;
        if (Period > 0f && _clock >= Period) _clock %= Period;
        Place();
    }

    private void Place()
    {
        if (!Band.Exists()) return;
        float? progress = Progress;
        Band.gameObject.SetActive(progress is not null);
        if (progress is not { } t) return;
        float width = RectTransform.Of(gameObject).rect.width;
        float travel = width + Band.rect.width;
        Band.anchoredPosition = Band.anchoredPosition with { X = -travel / 2f + t * travel };
    }
}
