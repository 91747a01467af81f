namespace Arrowfall.Desktop.Audio;

/// <summary>Reads interleaved samples round and round, so a clip can feed a stream that loops without a seam.</summary>
internal sealed class LoopCursor
{
    private int _position;

    /// <summary>Fills all of <paramref name="destination"/> from <paramref name="clip"/>, wrapping to its start as often as needed.</summary>
    public void Fill(ReadOnlySpan<float> clip, Span<float> destination)
    {
        if (clip.IsEmpty)
        {
            destination.Clear();
            return;
        }
        while (!destination.IsEmpty)
        {
            var run = Math.Min(clip.Length - _position, destination.Length);
            clip.Slice(_position, run).CopyTo(destination);
            destination = destination[run..];
            _position = (_position + run) % clip.Length;
        }
    }
}
