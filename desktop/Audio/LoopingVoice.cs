using Arrowfall.Engine.Audio;
using Raylib_cs;

namespace Arrowfall.Desktop.Audio;

/// <summary>A clip that repeats until stopped, fed to a Raylib stream half a buffer at a time, so the loop has no seam.</summary>
internal sealed unsafe class LoopingVoice : IDisposable
{
    private readonly AudioClip _clip;
    private readonly AudioStream _stream;
    private readonly LoopCursor _cursor = new();
    private readonly float[] _chunk;

    public LoopingVoice(AudioClip clip, float volume)
    {
        _clip = clip;
        _chunk = new float[AudioOutput.StreamFrames * clip.channels];
        _stream = Raylib.LoadAudioStream((uint)clip.frequency, 32, (uint)clip.channels);
        Raylib.SetAudioStreamVolume(_stream, volume);
        // Both halves of the buffer are filled before it starts, then each half again as it is played.
        Feed();
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Refills what the device has played; call once per frame.</summary>
    public void Update()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
            Feed();
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void Pause() => Raylib.PauseAudioStream(_stream);

    public void Resume() => Raylib.ResumeAudioStream(_stream);

    private void Feed()
    {
        _cursor.Fill(_clip.data, _chunk);
        fixed (float* samples = _chunk)
            Raylib.UpdateAudioStream(_stream, samples, AudioOutput.StreamFrames);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
