/*
 * Feeds window states to the notifier frame by frame and checks which frames the game may run in
 * and what its components are told. A journal component in a real world records the focus and
 * pause callbacks in the order they arrive. The world has to exist before the journal's game
 * object is created, which the field initialiser ensures.
 */
using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed class ActivityNotifierTests : IDisposable
{
    private readonly World _world = new(new WorldOptions
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "arrowfall-activity-" + Guid.NewGuid().ToString("N")),
        LogToFile = false,
    });

    private readonly NotificationJournal _journal;

    public ActivityNotifierTests()
    {
        _journal = new GameObject("listener").AddComponent<NotificationJournal>();
    }

    /// <summary>
    /// In FUF with pausing on, the second frame reports the lost focus, then the pause, and does
    /// not run; the third undoes them in reverse order. UUU reports nothing, because a window that
    /// never had focus has not lost it, while UMU shows that minimising pauses even then. With
    /// pausing off, only focus changes are told.
    /// </summary>
    public static TheoryData<string, bool, string, string> Histories => new()
    {
        // Window states per frame: F focused, U unfocused, M minimised (unfocused). Then: whether the game ran each frame, the notifications.
        { "UUU", true, "RRR", "" },
        { "FUF", true, "R.R", "Focus(False) Pause(True) Pause(False) Focus(True)" },
        { "FMMF", true, "R..R", "Focus(False) Pause(True) Pause(False) Focus(True)" },
        { "UMU", true, "R.R", "Pause(True) Pause(False)" },
        { "FUUF", false, "RRRR", "Focus(False) Focus(True)" },
        { "FMF", false, "RRR", "Focus(False) Focus(True)" },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void Update_PausesTheGameAndNotifiesInPhoneOrder_AsTheWindowComesAndGoes(
        string states, bool pauseWhenInactive, string expectedRuns, string expectedNotifications)
    {
        var notifier = new ActivityNotifier(_world, pauseWhenInactive);

        // One Update call per letter, in order. Concat runs through the whole sequence here, so
        // the journal is complete before it is compared below.
        var runs = string.Concat(states.Select(state =>
            notifier.Update(focused: state == 'F', minimised: state == 'M') ? 'R' : '.'));

        Assert.Equal(expectedRuns, runs);
        Assert.Equal(expectedNotifications, string.Join(' ', _journal.Entries));
    }

    [Fact]
    public void Update_SetsApplicationFlagsBeforeComponentsHear()
    {
        var notifier = new ActivityNotifier(_world, pauseWhenInactive: true);
        // Gives the window focus first, so that the next call is a change and loses both focus and
        // visibility at once.
        notifier.Update(focused: true, minimised: false);

        notifier.Update(focused: false, minimised: true);

        Assert.False(_world.Application.isFocused);
        Assert.True(_world.Application.isPaused);
        Assert.Equal(["Focus(False) seen as focused=False", "Pause(True) seen as paused=True"], _journal.FlagsSeen);
    }

    public void Dispose()
    {
        // The path is read before the world is disposed, and the folder is deleted only
        // afterwards, when the world no longer uses it.
        var folder = _world.DataDirectory;
        _world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class NotificationJournal : Component
    {
        public List<string> Entries { get; } = [];

        public List<string> FlagsSeen { get; } = [];

        protected override void OnApplicationPause(bool pauseStatus)
        {
            Entries.Add($"Pause({pauseStatus})");
            // The flag is read inside the callback, because only there can it show whether it was
            // set before or after the component was told.
            FlagsSeen.Add($"Pause({pauseStatus}) seen as paused={World.Current.Application.isPaused}");
        }

        protected override void OnApplicationFocus(bool hasFocus)
        {
            Entries.Add($"Focus({hasFocus})");
            FlagsSeen.Add($"Focus({hasFocus}) seen as focused={World.Current.Application.isFocused}");
        }
    }
}
