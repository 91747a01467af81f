/*
 * Writes a small stereo clip to memory and checks the header fields and samples at their fixed
 * byte offsets.
 */
using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Tests.Content.Audio;

public class WavWriterTests
{
    [Fact]
    public void WavWriter_WritesAHeaderAndSixteenBitSamples_OtherToolsCanRead()
    {
        var clip = new AudioClip("wav", [0f, 0.5f, -1f, 1f], 2, 22_050);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);

        var bytes = stream.ToArray();
        // Four samples of two bytes follow the 44-byte header.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(22_050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // The second sample starts at 44 + 2. Half of 32,767 is 16,383.5, which Math.Round takes
        // to the even 16,384.
        Assert.Equal(16_384, BitConverter.ToInt16(bytes, 46));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 48));
    }
}
