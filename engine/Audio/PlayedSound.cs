namespace Arrowfall.Engine.Audio;

/// <summary>A sound that started playing, as the world remembers it (see <see cref="AudioSystem.Played"/>).</summary>
/// <param name="Clip">The clip.</param>
/// <param name="Volume">The volume it started at, 0..1, with the source's volume, the one-shot scale and mute applied.</param>
/// <param name="Loop">True for a looping <see cref="AudioSource.Play"/>.</param>
/// <param name="OneShot">True when it came from <see cref="AudioSource.PlayOneShot"/>.</param>
/// <param name="Source">The source it played on.</param>
/// <param name="GameTime">Scaled game time when it started, in seconds (<c>Time.time</c>).</param>
/// <param name="RealTime">Unscaled time when it started, in seconds (<c>Time.unscaledTime</c>).</param>
/// <param name="Frame">The frame it started in (<c>Time.frameCount</c>).</param>
public readonly record struct PlayedSound(
    AudioClip Clip,
    float Volume,
    bool Loop,
    bool OneShot,
    AudioSource Source,
    double GameTime,
    double RealTime,
    long Frame);
