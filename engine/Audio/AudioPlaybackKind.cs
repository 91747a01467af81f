namespace Arrowfall.Engine.Audio;

/// <summary>What an <see cref="AudioPlayback"/> event asks the host to do with a voice.</summary>
public enum AudioPlaybackKind
{
    /// <summary>Start a new voice: play the clip from its beginning at the given volume, looping if asked.</summary>
    Start,
    /// <summary>Cut the voice off now (its source stopped, was disabled or destroyed, or restarted its clip).</summary>
    Stop,
    /// <summary>Set the voice's volume (its source's volume or mute switch changed while it sounds).</summary>
    Volume,
}
