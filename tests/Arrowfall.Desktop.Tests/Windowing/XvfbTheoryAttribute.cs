namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>A table of cases that each start an Xvfb of their own; skipped, with the reason, on a machine without Xvfb.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (PrivateXServer.Program is null)
            Skip = "needs Xvfb (apt-get install xvfb)";
    }
}
