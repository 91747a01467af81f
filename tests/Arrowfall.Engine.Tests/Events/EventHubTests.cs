/*
 * Pins down how a world's EventHub delivers facts to subscribers, which are chosen by the fact's
 * type. Delivery is synchronous and in subscription order, and the tests record it in a list or a
 * counter that the subscribers write to. They also cover changes made from inside a delivery, a
 * subscriber that throws, and subscriptions that end with an owning object. The hub belongs to the
 * host's world, so a test creates its host first.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Events;

public class EventHubTests
{
    private readonly record struct Scored(int Points);

    private readonly record struct Whistled(string By);

    [Fact]
    public void Raise_DeliversAtOnce_InSubscriptionOrder_AndOnlyToTheFactsType()
    {
        using var host = new HeadlessHost();
        EventHub news = host.World.Events;
        var heard = new List<string>();
        news.Subscribe<Scored>(s => heard.Add($"board {s.Points}"));
        news.Subscribe<Whistled>(w => heard.Add($"whistle {w.By}"));
        news.Subscribe<Scored>(s => heard.Add($"crowd {s.Points}"));

        news.Raise(new Scored(3));
        // This entry lands behind both Scored entries only if Raise returns after its subscribers
        // have run; a queued delivery would put it first.
        heard.Add("after");
        news.Raise(new Whistled("referee"));

        Assert.Equal(["board 3", "crowd 3", "after", "whistle referee"], heard);
    }

    [Fact]
    public void AFactRaisedByASubscriber_IsDeliveredInsideTheFirst_BeforeTheLaterSubscribersHearTheFirst()
    {
        using var host = new HeadlessHost();
        EventHub news = host.World.Events;
        var heard = new List<string>();
        news.Subscribe<Scored>(s =>
        {
            heard.Add($"board {s.Points}");
            // The nested Raise runs to its end before the outer one goes on to the crowd, so the
            // whistle comes second in the list.
            if (s.Points == 3) news.Raise(new Whistled("board"));
        });
        news.Subscribe<Whistled>(w => heard.Add($"whistle {w.By}"));
        news.Subscribe<Scored>(s => heard.Add($"crowd {s.Points}"));

        news.Raise(new Scored(3));

        Assert.Equal(["board 3", "whistle board", "crowd 3"], heard);
    }

    [Fact]
    public void ASubscriberAddedDuringADelivery_HearsOnlyLaterFacts_AndOneRemovedMeanwhile_HearsNothingMore()
    {
        using var host = new HeadlessHost();
        EventHub news = host.World.Events;
        var heard = new List<string>();
        // Declared ahead of the board's subscriber, which captures it and ends it before the
        // crowd's turn comes.
        Subscription? crowd = null;
        news.Subscribe<Scored>(s =>
        {
            heard.Add($"board {s.Points}");
            crowd?.Dispose();
            news.Subscribe<Scored>(late => heard.Add($"late {late.Points}"));
        });
        crowd = news.Subscribe<Scored>(s => heard.Add($"crowd {s.Points}"));

        news.Raise(new Scored(1));
        news.Raise(new Scored(2));

        // Fact 1 reaches neither the crowd, removed before its turn, nor the late subscriber it
        // caused to be added. Fact 2 reaches the first late subscriber but not the second, added
        // during that same delivery.
        Assert.Equal(["board 1", "board 2", "late 2"], heard);
        Assert.False(crowd.IsActive);
        // The board and the two late subscribers, one added per raise; the ended crowd no longer
        // counts.
        Assert.Equal(3, news.SubscriberCount<Scored>());
    }

    [Fact]
    public void ASubscriptionOwnedByAComponent_EndsWhenItsObjectIsDestroyed()
    {
        using var host = new HeadlessHost();
        EventHub news = host.World.Events;
        var owner = new GameObject("scoreboard");
        var heard = new List<int>();
        news.Subscribe<Scored>(s => heard.Add(s.Points), owner.transform);

        news.Raise(new Scored(1));
        EngineObject.Destroy(owner);
        // The frame lets the destruction take effect, and with it the end of the subscription
        // owned by the object's transform.
        host.Frame();
        news.Raise(new Scored(2));

        Assert.Equal([1], heard);
        Assert.Equal(0, news.SubscriberCount<Scored>());
    }

    [Fact]
    public void ASubscriberThatThrows_IsLogged_AndTheOthersStillHearTheFact()
    {
        using var host = new HeadlessHost();
        EventHub news = host.World.Events;
        var heard = new List<int>();
        // Subscribed first, so the second subscriber hears the fact only if delivery goes on after
        // the exception.
        news.Subscribe<Scored>(_ => throw new InvalidOperationException("the board is broken"));
        news.Subscribe<Scored>(s => heard.Add(s.Points));

        news.Raise(new Scored(5));

        Assert.Equal([5], heard);
        Assert.Contains(host.World.Log.Recent, line => line.Text.Contains("the board is broken"));
    }

    [Fact]
    public void EachWorld_HasItsOwnNews()
    {
        // Both worlds are alive at once, so a hub shared between them would let the raise in the
        // second reach the first.
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        int heardInFirst = 0;
        first.World.Events.Subscribe<Scored>(_ => heardInFirst++);

        second.World.Events.Raise(new Scored(1));

        Assert.Equal(0, heardInFirst);
    }
}
