/*
 * Tests the short run that shows one desktop notification and reports through its exit code.
 * ComeBackMessage.Show is called directly, against a private session bus with a listener on it and
 * then without a usable bus, while the option's argument count is checked through Launcher.Run.
 * The codes expected are 0 for shown, 1 for a bus that cannot be reached, 2 for a bad command line
 * and 3 for no bus.
 */
using Arrowfall.Desktop.Hosting;
using Arrowfall.Game.Tests.Services;

namespace Arrowfall.Desktop.Tests.Hosting;

public class ComeBackMessageTests
{
    [SessionBusFact]
    public async Task TheServiceManagersRun_ShowsTheOneMessage_AndEndsWell()
    {
        using PrivateSessionBus bus = PrivateSessionBus.Start();
        using NotificationListener desktop = await NotificationListener.StartAsync(bus.Address);
        var error = new StringWriter();

        // The listener is already on the bus here, so the message has a receiver.
        int exit = ComeBackMessage.Show(bus.Address, "Arrowfall", "We missed you, come back plz!", error);

        Assert.Equal(0, exit);
        Assert.Equal(("Arrowfall", "Arrowfall", "We missed you, come back plz!"), await desktop.NextAsync(TimeSpan.FromSeconds(20)));
        Assert.Equal("", error.ToString());
    }

    [Theory]
    [InlineData(null, 3, "there is no session bus")]
    [InlineData("unix:path=/nonexistent/arrowfall-bus", 1, "could not be shown by the desktop")]
    public void WithoutADesktopToShowIt_TheRunSaysWhyInALine_AndEndsBadly(string? sessionBus, int expectedExit, string because)
    {
        var error = new StringWriter();

        int exit = ComeBackMessage.Show(sessionBus, "Arrowfall", "We are waiting for you!", error);

        Assert.Equal(expectedExit, exit);
        // Assert.Single also fails on a second non-empty line, so the reason must fit in one.
        Assert.Contains(because, Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData("--show-notification")]
    [InlineData("--show-notification|Arrowfall")]
    [InlineData("--show-notification|Arrowfall|text|--headless")]
    public void TheOptionWithoutExactlyATitleAndAText_IsABadCommandLine(string commandLine)
    {
        // The bar separates arguments; the rows give none, one and three after the option.
        string[] args = commandLine.Split('|');
        var error = new StringWriter();

        int exit = Launcher.Run(args, new GameSceneBuilder(), new StringWriter(), error);

        Assert.Equal(2, exit);
        Assert.Contains("--show-notification needs a title and a text", error.ToString());
    }
}
