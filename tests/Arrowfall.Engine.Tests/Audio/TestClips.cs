using Arrowfall.Engine.Audio;

namespace Arrowfall.Engine.Tests.Audio;

/// <summary>Silent clips of an exact length, at 1000 frames per second.</summary>
internal static class TestClips
{
    public static AudioClip Seconds(string name, double seconds) =>
        new(name, new float[(int)Math.Round(seconds * 1000)], channels: 1, frequency: 1000);
}
