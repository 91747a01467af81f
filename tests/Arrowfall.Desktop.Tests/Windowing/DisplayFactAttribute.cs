using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>
/// A test that needs an X display: it runs under xvfb-run when that is installed, else on $DISPLAY, and is reported as
/// skipped, with the reason, on a machine that has neither.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayLauncher.Find() is null)
            Skip = $"needs an X display: install Xvfb (xvfb-run) or run under an X server ({DisplayProbe.WhyNoDisplay()})";
    }
}
