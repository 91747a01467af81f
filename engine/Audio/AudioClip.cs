namespace Arrowfall.Engine.Audio;

/// <summary>
/// An immutable piece of sound: 32-bit float PCM samples in the range -1..1, interleaved by channel
/// (for stereo: left, right, left, right, ...), at a fixed sample rate.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The highest sample rate a clip may have, in samples per second.</summary>
    public const int MaxFrequency = 384_000;

    /// <summary>The most channels a clip may have.</summary>
    public const int MaxChannels = 8;

    private readonly float[] _data;

    /// <summary>
    /// Creates a clip from a copy of <paramref name="data"/>.
    /// Throws <see cref="ArgumentException"/> when the name is blank, the channel count is outside 1..<see cref="MaxChannels"/>,
    /// the sample rate is outside 1..<see cref="MaxFrequency"/>, the sample count is not a whole number of frames,
    /// or a sample is not a finite number.
    /// </summary>
    /// <param name="name">The clip's name, used by hosts and logs to tell clips apart.</param>
    /// <param name="data">Interleaved samples; a sample outside -1..1 is kept and clipped only when mixed.</param>
    /// <param name="channels">Channels per frame.</param>
    /// <param name="frequency">Sample rate in frames per second.</param>
    public AudioClip(string name, ReadOnlySpan<float> data, int channels, int frequency)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("An audio clip needs a name.", nameof(name));
        if (channels < 1 || channels > MaxChannels)
            throw new ArgumentException($"Audio clip \"{name}\": channels must be 1..{MaxChannels}, got {channels}.", nameof(channels));
        if (frequency < 1 || frequency > MaxFrequency)
            throw new ArgumentException($"Audio clip \"{name}\": frequency must be 1..{MaxFrequency} Hz, got {frequency}.", nameof(frequency));
        if (data.Length % channels != 0)
            throw new ArgumentException(
                $"Audio clip \"{name}\": {data.Length} samples do not make whole frames of {channels} channels.", nameof(data));
        for (var i = 0; i < data.Length; i++)
        {
            if (!float.IsFinite(data[i]))
                throw new ArgumentException($"Audio clip \"{name}\": sample {i} is {data[i]}, not a finite number.", nameof(data));
        }

        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _data = data.ToArray();
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Channels per frame (1 = mono, 2 = stereo).</summary>
    public int channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length of the clip in frames (samples per channel).</summary>
    public int samples => _data.Length / channels;

    /// <summary>Length of the clip in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>All samples, interleaved by channel; <c>data.Length == samples * channels</c>.</summary>
    public ReadOnlySpan<float> data => _data;

    /// <inheritdoc />
    public override string ToString() => $"AudioClip \"{name}\" ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
