using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Demo;

/// <summary>Fills its image round in two seconds, then empties it the same way, over and over.</summary>
internal sealed class FillPulse : Arrowfall.Engine.Core.Component
{
    private const float SecondsPerSweep = 2f;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image is null)
            return;
        var phase = Time.time / SecondsPerSweep % 2f;
        _image.fillAmount = phase <= 1f ? phase : 2f - phase;
        _image.fillClockwise = phase <= 1f;
    }
}
