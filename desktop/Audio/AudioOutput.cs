using Arrowfall.Desktop.Windowing;
using Raylib_cs;

namespace Arrowfall.Desktop.Audio;

/// <summary>
/// Raylib's audio device. Without one (a bare X server in CI, a machine with no sound card) the game runs silently, and
/// says so in one line of its log: the sound libraries' own complaints on the way are kept off the terminal and the log.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    /// <summary>Frames per half of a looping stream's buffer: about 90 ms at 44.1 kHz, enough to ride out a slow frame.</summary>
    public const int StreamFrames = 4096;

    public AudioOutput(Action<string> log)
    {
        AlsaErrors.Silence();
        using (RaylibTraceLog.Muted())
            Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (IsAvailable)
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        else
            log("no audio device: the game runs silently");
    }

    public bool IsAvailable { get; }

    public void Dispose()
    {
        if (IsAvailable)
            Raylib.CloseAudioDevice();
    }
}
