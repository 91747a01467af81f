/*
 * Checks how WindowActivity turns focus and minimised flags into an active state. Update returns
 * whether that state changed, and the object remembers earlier calls, so the order of updates
 * within a test matters.
 */
using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Tests.Windowing;

public class WindowActivityTests
{
    [Fact]
    public void Update_CountsNeverFocusedWindowAsActive()
    {
        var activity = new WindowActivity();

        // Some windows never report focus; until it has been seen once, its absence does not count
        // as a loss.
        var changed = activity.Update(focused: false, minimised: false);

        Assert.False(changed);
        Assert.True(activity.IsActive);
        Assert.True(activity.IsFocused);
    }

    [Fact]
    public void Update_ReportsLossAndReturnOfFocus_OnceFocusWasSeen()
    {
        var activity = new WindowActivity();
        activity.Update(focused: true, minimised: false);

        Assert.True(activity.Update(focused: false, minimised: false));
        Assert.False(activity.IsActive);
        Assert.False(activity.IsFocused);
        // The same flags again are no change, so a loss is reported once.
        Assert.False(activity.Update(focused: false, minimised: false));
        Assert.True(activity.Update(focused: true, minimised: false));
        Assert.True(activity.IsActive);
    }

    [Fact]
    public void Update_TreatsMinimisedWindowAsInactive_EvenWhenNeverFocused()
    {
        var activity = new WindowActivity();

        Assert.True(activity.Update(focused: false, minimised: true));
        Assert.False(activity.IsActive);
        Assert.True(activity.IsMinimised);
        // Restoring is enough to become active again, since focus has still never been seen.
        Assert.True(activity.Update(focused: false, minimised: false));
        Assert.True(activity.IsActive);
    }
}
