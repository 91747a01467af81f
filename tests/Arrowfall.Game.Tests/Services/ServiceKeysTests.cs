/*
 * Checks the ad service keys held by ServiceKeys: the lengths of the built-in values, the rule for
 * an ad unit id and the rule for the SDK key. Tests that read or resolve a value open a
 * HeadlessHost first, because complaints are read from that host's world log; the SDK key test
 * only calls IsWellFormed and opens none.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Services;

namespace Arrowfall.Game.Tests.Services;

public class ServiceKeysTests
{
    [Fact]
    public void TheBuildsPlaceholders_AreWellFormed()
    {
        using var host = new HeadlessHost();
        Assert.Equal(86, ServiceKeys.AdSdkKey.Value?.Length);
        Assert.Equal(16, ServiceKeys.InterstitialAdUnitId.Value?.Length);
        Assert.Equal(16, ServiceKeys.RewardedAdUnitId.Value?.Length);
        Assert.NotEqual(ServiceKeys.InterstitialAdUnitId.Value, ServiceKeys.RewardedAdUnitId.Value);
        Assert.Equal(0, host.World.Log.ErrorCount);
    }

    public static TheoryData<string?, bool> UnitIds => new()
    {
        { "0123456789abcdef", true },
        { "0123456789ABCDEF", false },
        { "0123456789abcde", false },
        { "0123456789abcdef0", false },
        { "0123456789abcdeg", false },
        { "", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(UnitIds))]
    public void AnAdUnitId_Is16LowercaseHexDigits_AndAnythingElseIsToldInOneLogLine_WithoutTheValue(string? value, bool wellFormed)
    {
        using var host = new HeadlessHost();
        ServiceKey key = ServiceKeys.RewardedAdUnitId;

        Assert.Equal(wellFormed ? value : null, key.Resolve(value));
        // Resolving the same value again must give the same result without a second log line, so
        // the count below stays at 1.
        Assert.Equal(wellFormed ? value : null, key.Resolve(value));

        var lines = host.World.Log.Recent.Where(l => l.Text.Contains("RewardedAdUnitId")).ToList();
        Assert.Equal(wellFormed ? 0 : 1, lines.Count);
        // An empty value is left out because every string contains the empty string, so the check
        // would fail for it.
        if (!wellFormed && !string.IsNullOrEmpty(value)) Assert.DoesNotContain(value, lines[0].Text);
    }

    [Theory]
    [InlineData(86, 'a', true)]
    [InlineData(86, '-', true)]
    [InlineData(86, '_', true)]
    [InlineData(85, 'a', false)]
    [InlineData(87, 'a', false)]
    [InlineData(86, '+', false)]
    public void TheAdSdkKey_Is86LettersDigitsUnderscoresOrHyphens(int length, char filler, bool wellFormed)
    {
        // Two characters are fixed, so a length of 86 takes 84 fillers.
        string key = "Z9" + new string(filler, length - 2);
        Assert.Equal(wellFormed, ServiceKeys.AdSdkKey.IsWellFormed(key));
    }
}
