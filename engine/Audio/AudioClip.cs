namespace Arrowfall.Engine.Audio;

/// <summary>
/// An immutable piece of sound: 32-bit float PCM samples in the range -1..1, interleaved by channel
/// (for stereo: left, right, left, right, ...), at a fixed sample rate.
/// <para>
/// A clip may be made with its samples still to come (<see cref="AudioClip(string, int, int, int, Func{float[]})"/>):
/// its name and length are known at once, and the samples are made the first time they are asked for, or by
/// <see cref="LoadAudioData"/> on any thread. A run that never plays the clip through a speaker never makes them.
/// </para>
/// </summary>
public sealed class AudioClip
{
    /// <summary>The highest sample rate a clip may have, in samples per second.</summary>
    public const int MaxFrequency = 384_000;

    /// <summary>The most channels a clip may have.</summary>
    public const int MaxChannels = 8;

    private readonly Lazy<float[]> _data;
    private readonly int _frames;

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
        CheckFormat(name, channels, frequency);
        if (data.Length % channels != 0)
            throw new ArgumentException(
                $"Audio clip \"{name}\": {data.Length} samples do not make whole frames of {channels} channels.", nameof(data));
        CheckSamples(name, data, nameof(data));

        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _frames = data.Length / channels;
        _data = new Lazy<float[]>(data.ToArray());
    }

    /// <summary>
    /// Creates a clip of <paramref name="samples"/> frames whose samples <paramref name="render"/> makes when they are
    /// first needed, once, whichever thread asks first. Throws <see cref="ArgumentException"/> for a blank name, a channel
    /// count or sample rate out of range, or a negative length. When the samples are made, an array of any other length
    /// or a sample that is not a finite number makes <see cref="data"/> and <see cref="LoadAudioData"/> throw
    /// <see cref="InvalidOperationException"/>, every time.
    /// </summary>
    /// <param name="name">The clip's name, used by hosts and logs to tell clips apart.</param>
    /// <param name="channels">Channels per frame.</param>
    /// <param name="frequency">Sample rate in frames per second.</param>
    /// <param name="samples">The clip's length in frames (samples per channel).</param>
    /// <param name="render">Makes the interleaved samples; the clip keeps the returned array, so it must not be changed afterwards.</param>
    public AudioClip(string name, int channels, int frequency, int samples, Func<float[]> render)
    {
        CheckFormat(name, channels, frequency);
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        ArgumentNullException.ThrowIfNull(render);

        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _frames = samples;
        _data = new Lazy<float[]>(() => Rendered(render), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Channels per frame (1 = mono, 2 = stereo).</summary>
    public int channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int frequency { get; }

    /// <summary>Length of the clip in frames (samples per channel).</summary>
    public int samples => _frames;

    /// <summary>Length of the clip in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>All samples, interleaved by channel; <c>data.Length == samples * channels</c>.</summary>
    /// <remarks>For a clip made with its samples to come, the first read makes them (see <see cref="LoadAudioData"/>).</remarks>
    public ReadOnlySpan<float> data => _data.Value;

    /// <summary>Whether the samples are there, so that reading <see cref="data"/> costs nothing.</summary>
    public bool isLoaded => _data.IsValueCreated;

    /// <summary>Makes the samples now if they are still to come; safe to call from any thread, and again.</summary>
    public void LoadAudioData() => _ = _data.Value;

    private float[] Rendered(Func<float[]> render)
    {
        float[] made = render();
        if (made is null || made.Length != _frames * channels)
            throw new InvalidOperationException(
                $"Audio clip \"{name}\": expected {_frames * channels} samples, the clip's maker gave {made?.Length.ToString() ?? "none"}.");
        try
        {
            CheckSamples(name, made, nameof(render));
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException(e.Message, e);
        }
        return made;
    }

    private static void CheckFormat(string name, int channels, int frequency)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("An audio clip needs a name.", nameof(name));
        if (channels < 1 || channels > MaxChannels)
            throw new ArgumentException($"Audio clip \"{name}\": channels must be 1..{MaxChannels}, got {channels}.", nameof(channels));
        if (frequency < 1 || frequency > MaxFrequency)
            throw new ArgumentException($"Audio clip \"{name}\": frequency must be 1..{MaxFrequency} Hz, got {frequency}.", nameof(frequency));
    }

    private static void CheckSamples(string name, ReadOnlySpan<float> data, string parameter)
    {
        for (var i = 0; i < data.Length; i++)
        {
            if (!float.IsFinite(data[i]))
                throw new ArgumentException($"Audio clip \"{name}\": sample {i} is {data[i]}, not a finite number.", parameter);
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"AudioClip \"{name}\" ({length:0.###} s, {channels} ch, {frequency} Hz)";
}
