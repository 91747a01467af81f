namespace Arrowfall.Desktop.Tests.Windowing;

public class RendererProbeTests
{
    // A virtual X server has no GPU: its OpenGL is Mesa's software rasteriser, which says so.
    [XvfbFact]
    public void IsAccelerated_IsFalse_OnAVirtualXServer()
    {
        using var server = PrivateXServer.Start();
        Assert.NotNull(server);

        Assert.False(server.RendererIsAccelerated());
    }
}
