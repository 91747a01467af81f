/*
 * Checks that Show sends a rating request to RatingDialog and that the dialog's answer reaches the
 * callbacks. The tests play the player by calling Answer on RatingDialog.Current. StorePageUrl is
 * a static member, so each test sets it before Show and does not depend on what another test left
 * there.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Sdks.Rating;
using static Tervalis.RateUs.RateUs;

namespace Tervalis.Tests.RateUs;

public class RateUsTests
{
    private const string StorePage = "https://store.example/app/com.arrowfall.game";

    [Fact]
    public void Show_OpensTheDialogWithItsTextsAndTheStorePage_NotAPhonesMarketLink()
    {
        using var host = new HeadlessHost();
        StorePageUrl = StorePage;

        Show();

        Assert.True(host.World.Log.Contains("RATET uS!"));
        Assert.Equal([new RatingRequest("Like this game?", "Please rate to support future updates!", StorePage)], RatingDialog.Current.Requests);
    }

    [Fact]
    public void EachShow_AddsItsCallbackAgain_SoAfterTwoAnAnswerArrivesTwice()
    {
        using var host = new HeadlessHost();
        StorePageUrl = StorePage;
        var heard = new List<RateUsMessageState>();

        Show(heard.Add);
        Show(heard.Add);
        // A single answer goes to both registrations, so heard gets two entries. A caller that
        // passes its callback with each Show must expect this.
        RatingDialog.Current.Answer(RatingResult.Remind);

        Assert.Equal([RateUsMessageState.REMIND, RateUsMessageState.REMIND], heard);
    }

    [Theory]
    [InlineData(RatingResult.Rated, "Rate Button pressed")]
    [InlineData(RatingResult.Remind, "Remind Button pressed")]
    [InlineData(RatingResult.Declined, "Declined Button pressed")]
    [InlineData(RatingResult.Closed, null)]
    [InlineData(RatingResult.Ok, null)]
    public void TheDefaultCallback_LogsTheThreeButtonAnswers_AndNothingElse(RatingResult answer, string? line)
    {
        using var host = new HeadlessHost();
        StorePageUrl = StorePage;
        Show();
        // Show writes to the log itself, so the count is taken after it; skipping that many lines
        // leaves only what the answer logged. A null line in the data stands for no logging.
        int before = host.World.Log.Recent.Count;

        RatingDialog.Current.Answer(answer);

        Assert.Equal(line is null ? [] : [line], host.World.Log.Recent.Skip(before).Select(l => l.Text));
    }

    [Fact]
    public void WithoutAStorePage_TheDialogIsNotOpened()
    {
        using var host = new HeadlessHost();
        StorePageUrl = null;

        Show();

        Assert.Empty(RatingDialog.Current.Requests);
        Assert.True(host.World.Log.Contains("no store page address"));
    }
}
