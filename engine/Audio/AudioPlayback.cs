namespace Arrowfall.Engine.Audio;

/// <summary>
/// One instruction from the audio model to the host that makes the sound. Every sound that plays is a voice with a
/// world-unique <see cref="Voice"/> number, started by exactly one <see cref="AudioPlaybackKind.Start"/> event.
/// A looping voice sounds until a <see cref="AudioPlaybackKind.Stop"/> names it; any other voice ends by itself when
/// its clip has played through once, unless a Stop cuts it short. No event names a voice after it has ended.
/// </summary>
/// <param name="Kind">What to do.</param>
/// <param name="Voice">The voice the event is about (1 and up).</param>
/// <param name="SourceId">The audio source that owns the voice (1 and up, unique in the world); a source's voices share it.</param>
/// <param name="Clip">The clip to play; set on Start only.</param>
/// <param name="Volume">The voice's volume 0..1, source volume, one-shot scale and mute already applied; set on Start and Volume.</param>
/// <param name="Loop">On Start: whether the clip repeats until stopped.</param>
public readonly record struct AudioPlayback(
    AudioPlaybackKind Kind,
    int Voice,
    int SourceId,
    AudioClip? Clip,
    float Volume,
    bool Loop);
