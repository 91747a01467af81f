/*
 * Writes a 44-byte RIFF header and then the samples, little-endian as BinaryWriter does it. The
 * path overload creates or overwrites the file and passes it to the stream overload, which leaves
 * the stream open for its caller.
 */
using System.Text;
using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Tests.Content.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, so a sound can be listened to or measured with outside tools.</summary>
public static class WavWriter
{
    public static void Write(AudioClip clip, Stream output)
    {
        const int bytesPerSample = 2;
        var dataBytes = clip.data.Length * bytesPerSample;
        using var writer = new BinaryWriter(output, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // RIFF counts the bytes after its first eight: 36 of header plus the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.channels);
        writer.Write(clip.frequency);
        writer.Write(clip.frequency * clip.channels * bytesPerSample);
        writer.Write((short)(clip.channels * bytesPerSample));
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping comes first because a sample beyond ±1 would not fit a short; -1 becomes
        // -32,767.
        foreach (var sample in clip.data)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }

    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }
}
