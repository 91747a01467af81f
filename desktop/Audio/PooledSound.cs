using Raylib_cs;

namespace Arrowfall.Desktop.Audio;

/// <summary>One Raylib sound of a clip (the original or an alias) and whether a voice holds it.</summary>
internal sealed class PooledSound(Sound sound, bool isAlias)
{
    public Sound Sound { get; } = sound;

    public bool IsAlias { get; } = isAlias;

    /// <summary>Set while a voice plays it; a held sound is never handed to another voice.</summary>
    public bool Held { get; set; }
}
