/*
 * Checks that a component which fails to draw in frame after frame is reported through the warning
 * callback a single time, with its type, its object's name and the fault's message.
 */
using Arrowfall.Desktop.Rendering;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public sealed class ContentFaultsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Report_WarnsOncePerComponent_NamingItAndTheFault()
    {
        var warnings = new List<string>();
        var faults = new ContentFaults(warnings.Add);
        var rope = new GameObject("Rope").AddComponent<LineRenderer>();
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();

        // Three frames with two failing components make six reports, but two warnings are
        // expected, in the order of the first reports. The second component shows that one warning
        // does not silence another component.
        for (var frame = 0; frame < 3; frame++)
        {
            faults.Report(rope, new InvalidOperationException("no points"));
            faults.Report(sparks, new ArgumentException("bad size"));
        }

        Assert.Equal(
            ["LineRenderer on 'Rope' could not be drawn and shows as nothing: no points",
             "ParticleSystem on 'Sparks' could not be drawn and shows as nothing: bad size"],
            warnings);
    }

    public void Dispose() => _host.Dispose();
}
