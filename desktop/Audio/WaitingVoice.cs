using Arrowfall.Engine.Audio;

namespace Arrowfall.Desktop.Audio;

/// <summary>A voice the world started whose clip's samples were not made yet; <see cref="Since"/> is when, in the player's real seconds.</summary>
internal readonly record struct WaitingVoice(int Voice, AudioClip Clip, float Volume, bool Loop, double Since);
