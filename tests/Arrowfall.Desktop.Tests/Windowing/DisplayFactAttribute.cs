using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>
/// A test that needs an X display: it runs under xvfb-run when that is installed, else on $DISPLAY, and is reported as
/// skipped, with the reason, on a machine that has neither.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = WhyItMustBeSkipped();

    /// <summary>Why a test that needs an X display cannot run here; null when it can.</summary>
    internal static string? WhyItMustBeSkipped() => DisplayLauncher.Find() is null
        ? $"needs an X display: install Xvfb (xvfb-run) or run under an X server ({DisplayProbe.WhyNoDisplay()})"
        : null;
}
