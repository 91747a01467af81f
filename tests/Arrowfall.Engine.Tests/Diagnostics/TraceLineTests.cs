/*
 * Runs one trace line and one ordinary line through the static Debug class, with the host's
 * debug-run flag off and on, and compares what reached the world's log.
 */
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Diagnostics;

public class TraceLineTests
{
    [Theory]
    [InlineData(false, new[] { "said" })]
    [InlineData(true, new[] { "traced", "said" })]
    public void ATraceLine_IsWrittenOnlyInADebugRun_AndOtherLinesAlways(bool debugRun, string[] written)
    {
        using var host = new HeadlessHost();
        host.World.Application.isDebugRun = debugRun;

        Debug.LogTrace("traced");
        Debug.Log("said");

        // The filter ignores other lines the host may log.
        Assert.Equal(written, host.World.Log.Recent.Select(line => line.Text).Where(text => text is "traced" or "said"));
    }
}
