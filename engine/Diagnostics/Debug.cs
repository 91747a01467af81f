using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Diagnostics;

/// <summary>Writes to the current world's log (to the console when no world runs on this thread).</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    /// <summary>
    /// A trace line of the kind written every frame or physics step: logged only in a debug run of the current world
    /// (<see cref="Platform.ApplicationState.isDebugRun"/>), so a shipped run's log keeps to what happened.
    /// </summary>
    public static void LogTrace(object? message)
    {
        if (World.CurrentOrNull is { Application.isDebugRun: true }) Write(LogLevel.Info, message);
    }

    public static void LogException(Exception exception, EngineObject? context = null)
    {
        World? world = World.CurrentOrNull;
        string where = context is null ? "exception" : $"exception on '{context.name}'";
        if (world is null) Console.Error.WriteLine($"{where}: {exception}");
        else world.Log.Exception(exception, where);
    }

    private static void Write(LogLevel level, object? message)
    {
        // A null message, or one whose ToString returns null, is written as "null".
        string text = message?.ToString() ?? "null";
        World? world = World.CurrentOrNull;
        if (world is null)
        {
            // No level is written here.
            Console.Error.WriteLine(text);
            return;
        }
        switch (level)
        {
            case LogLevel.Warning: world.Log.Warning(text); break;
            case LogLevel.Error: world.Log.Error(text); break;
            default: world.Log.Info(text); break;
        }
    }
}
