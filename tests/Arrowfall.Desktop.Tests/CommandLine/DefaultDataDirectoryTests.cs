/*
 * Checks that the default data directory is an arrowfall folder under XDG_DATA_HOME only when that
 * variable holds an absolute path. Unset, empty and relative values fall back to .local/share
 * under the home directory passed in.
 */
using Arrowfall.Desktop.CommandLine;

namespace Arrowfall.Desktop.Tests.CommandLine;

public class DefaultDataDirectoryTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/arrowfall")]
    [InlineData(null, "/home/ann/.local/share/arrowfall")]
    [InlineData("", "/home/ann/.local/share/arrowfall")]
    [InlineData("relative/dir", "/home/ann/.local/share/arrowfall")]
    public void Resolve_FollowsXdgDataHome_ElseHomeLocalShare(string? xdgDataHome, string expected)
    {
        var directory = DefaultDataDirectory.Resolve(
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ann");

        Assert.Equal(expected, directory);
    }
}
