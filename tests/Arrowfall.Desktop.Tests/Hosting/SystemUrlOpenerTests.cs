/*
 * Checks which addresses SystemUrlOpener turns into process start info, and that it otherwise
 * returns null and logs why. The tests inspect the result of StartInfoFor and start no process
 * from it themselves.
 */
using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Desktop.Tests.Hosting;

public class SystemUrlOpenerTests
{
    [Theory]
    [InlineData("https://store.example/app/com.arrowfall.game", "https://store.example/app/com.arrowfall.game")]
    [InlineData("http://store.example/a b", "http://store.example/a%20b")]
    [InlineData("https://store.example/x;rm -rf ~", "https://store.example/x;rm%20-rf%20~")]
    [InlineData("https://store.example/--help", "https://store.example/--help")]
    public void AWebAddress_IsHandedToTheOpener_AsOneArgumentWithoutAShell(string url, string argument)
    {
        using var log = new Log(null, verbose: false);
        var start = new SystemUrlOpener(log, "/usr/bin/xdg-open").StartInfoFor(url);

        Assert.NotNull(start);
        // With the shell off and the address in ArgumentList, a semicolon is plain text: "x;rm -rf
        // ~" stays one argument, with its spaces escaped as %20.
        Assert.Equal(("/usr/bin/xdg-open", false), (start.FileName, start.UseShellExecute));
        Assert.Equal([argument], start.ArgumentList);
    }

    /// <summary>
    /// "--help" would read as an option if it reached the opener, and "store.example/app" fails for
    /// want of a scheme.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.arrowfall.game")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("store.example/app")]
    [InlineData("")]
    public void AnythingButAWebAddress_IsNotOpened_AndSaysSo(string url)
    {
        using var log = new Log(null, verbose: false);

        Assert.Null(new SystemUrlOpener(log, "/usr/bin/xdg-open").StartInfoFor(url));
        Assert.True(log.Contains("is not a web address"));
    }

    [Fact]
    public void WithoutAnOpener_TheAddressIsOnlyLogged()
    {
        using var log = new Log(null, verbose: false);

        // The address is valid here, so the null result comes from the missing opener path alone.
        Assert.Null(new SystemUrlOpener(log, null).StartInfoFor("https://store.example/app"));
        Assert.True(log.Contains("the page would be https://store.example/app"));
    }
}
