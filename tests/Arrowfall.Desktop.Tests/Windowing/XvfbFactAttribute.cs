namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>A test that starts an Xvfb of its own; reported as skipped, with the reason, on a machine without Xvfb.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (PrivateXServer.Program is null)
            Skip = "needs Xvfb (apt-get install xvfb)";
    }
}
