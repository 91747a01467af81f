using Arrowfall.Game.Content.Audio;

namespace Arrowfall.Game.Tests.Content.Audio;

/// <summary>One library for a test class, so each sound is synthesised once however many tests read it.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibrary Library { get; } = new();
}
