using System.Numerics;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Hosting;

/// <summary>
/// Runs a world without a window on a simulated clock, as fast as the CPU allows, with scripted input.
/// Create it on the thread that will use it; it makes its world current there.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly HostOptions _options;
    private readonly bool _ownsDataDirectory;
    private readonly List<Action<InputState>> _nextFrameInput = new();
    private readonly HashSet<KeyCode> _heldKeys = new();
    private int _exceptionsSeen;

    public HeadlessHost(HostOptions? options = null)
    {
        _options = options ?? new HostOptions();
        string dataDirectory = _options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "arrowfall-" + Guid.NewGuid().ToString("N"));
        _ownsDataDirectory = _options.DataDirectory is null;
        World = new World(new WorldOptions
        {
            DataDirectory = dataDirectory,
            Seed = _options.Seed,
            Verbose = _options.Verbose,
            ScreenWidth = _options.ScreenWidth,
            ScreenHeight = _options.ScreenHeight,
        });
        DeviceClock = new SimulatedDeviceClock(_options.DeviceClockStart ?? DateTimeOffset.UtcNow, () => ElapsedSeconds);
        World.Application.DeviceClock = DeviceClock;
    }

    public World World { get; }

    /// <summary>The world's device clock: it moves on with the simulated clock, and a test may set it forward or back.</summary>
    public SimulatedDeviceClock DeviceClock { get; }

    /// <summary>Simulated seconds run so far.</summary>
    public double ElapsedSeconds { get; private set; }

    public long Frames => World.Time.frameCount;

    /// <summary>Runs one frame of <see cref="HostOptions.FrameTime"/> seconds.</summary>
    public void Frame()
    {
        World.MakeCurrent();
        foreach (Action<InputState> apply in _nextFrameInput) apply(World.Input);
        _nextFrameInput.Clear();
        World.Step(_options.FrameTime);
        World.EndFrame();
        ElapsedSeconds += _options.FrameTime;
        ThrowIfFailed();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of simulated real time have passed.</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / _options.FrameTime - 1e-9);
        RunFrames(frames);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; throws when <paramref name="timeoutSeconds"/> of simulated time pass first.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds, string what = "the condition")
    {
        double deadline = ElapsedSeconds + timeoutSeconds;
        while (!condition())
        {
            if (ElapsedSeconds >= deadline - 1e-9)
                throw new TimeoutException($"Waited {timeoutSeconds:0.##} s of game time for {what}, in vain (frame {Frames}).");
            Frame();
        }
    }

    /// <summary>Presses the pointer at <paramref name="screenPoint"/> (pixels, origin bottom-left) next frame and releases it the frame after.</summary>
    public void Tap(Vector2 screenPoint)
    {
        _nextFrameInput.Add(input =>
        {
            input.SetPointerPosition(screenPoint);
            input.SetPointerHeld(true);
        });
        Frame();
        _nextFrameInput.Add(input => input.SetPointerHeld(false));
    }

    /// <summary>Taps the middle of the screen.</summary>
    public void Tap() => Tap(new Vector2(World.Screen.width / 2f, World.Screen.height / 2f));

    /// <summary>Presses a key for one frame.</summary>
    public void PressKey(KeyCode key)
    {
        _nextFrameInput.Add(input => input.SetKeyHeld(key, true));
        Frame();
        if (!_heldKeys.Contains(key)) _nextFrameInput.Add(input => input.SetKeyHeld(key, false));
    }

    /// <summary>Holds a key down (or releases it) from the next frame on.</summary>
    public void HoldKey(KeyCode key, bool held)
    {
        if (held) _heldKeys.Add(key);
        else _heldKeys.Remove(key);
        _nextFrameInput.Add(input => input.SetKeyHeld(key, held));
    }

    public void Pause(bool paused) { World.NotifyPause(paused); ThrowIfFailed(); }
    public void Focus(bool focused) { World.NotifyFocus(focused); ThrowIfFailed(); }
    public void Quit() { World.NotifyQuit(); ThrowIfFailed(); }

    private void ThrowIfFailed()
    {
        if (!_options.FailOnException || World.Log.ExceptionCount == _exceptionsSeen) return;
        _exceptionsSeen = World.Log.ExceptionCount;
        throw new InvalidOperationException("A component threw during the frame; see the inner exception.", World.Log.FirstException);
    }

    public void Dispose()
    {
        World.Dispose();
        if (!_ownsDataDirectory) return;
        try
        {
            Directory.Delete(World.DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
