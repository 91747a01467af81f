/*
 * Sends messages through Raylib's own trace log and checks which of them reach a routed sink, and
 * with what prefix.
 */
using Arrowfall.Desktop.Windowing;
using Raylib_cs;

namespace Arrowfall.Desktop.Tests.Windowing;

public class RaylibTraceLogTests
{
    [Fact]
    public void RaylibsWarningsAndErrors_ReachTheSink_ItsInfoDoesNot_AndAMutedRaylibSaysNothing()
    {
        var lines = new List<string>();
        RaylibTraceLog.RouteTo(lines.Add);

        Raylib.TraceLog(TraceLogLevel.Info, "TEXTURE: loaded");
        Raylib.TraceLog(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device");
        // Muting lasts only as long as this scope: the error logged after it must arrive again.
        using (RaylibTraceLog.Muted())
            Raylib.TraceLog(TraceLogLevel.Error, "AUDIO: muted");
        Raylib.TraceLog(TraceLogLevel.Error, "SHADER: failed to compile");

        Assert.Equal(["raylib: AUDIO: Failed to initialize playback device", "raylib: SHADER: failed to compile"], lines);
    }
}
