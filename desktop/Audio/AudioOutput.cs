using Raylib_cs;

namespace Arrowfall.Desktop.Audio;

/// <summary>Raylib's audio device. Without one (a bare X server in CI, a machine with no sound card) the game runs silently.</summary>
internal sealed class AudioOutput : IDisposable
{
    public AudioOutput(Action<string> log)
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
            log("no audio device: the game runs silently");
    }

    public bool IsAvailable { get; }

    public void Dispose()
    {
        if (IsAvailable)
            Raylib.CloseAudioDevice();
    }
}
