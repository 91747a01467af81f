namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>Waits on what a separate game process does, on the wall clock, with a limit.</summary>
internal static class Wait
{
    public static void For(Func<bool> condition, string what, int seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"waited {seconds} s for {what}");
            Thread.Sleep(20);
        }
    }
}
