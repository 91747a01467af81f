using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Tests.Windowing;

public class EdgeSmoothingTests
{
    [Theory]
    [InlineData(null, true, true)]     // a GPU smooths by default
    [InlineData(null, false, false)]   // a software renderer does not
    [InlineData(null, null, true)]     // a renderer that does not say is taken for a GPU
    [InlineData(true, false, true)]    // the player's choice wins either way
    [InlineData(false, true, false)]
    [InlineData(false, null, false)]
    public void Multisample_FollowsThePlayersChoice_ElseTheRenderer(bool? asked, bool? accelerated, bool multisample)
    {
        Assert.Equal(multisample, EdgeSmoothing.Multisample(asked, accelerated));
    }
}
