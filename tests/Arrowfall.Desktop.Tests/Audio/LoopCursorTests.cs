/*
 * Checks that one looping cursor keeps its place in a clip between fills of different lengths, and
 * that an empty clip yields zeros.
 */
using Arrowfall.Desktop.Audio;

namespace Arrowfall.Desktop.Tests.Audio;

public class LoopCursorTests
{
    [Theory]
    [InlineData(new[] { 4, 4 }, "1 2 3 4|5 1 2 3")]
    [InlineData(new[] { 6, 6, 6 }, "1 2 3 4 5 1|2 3 4 5 1 2|3 4 5 1 2 3")]
    [InlineData(new[] { 12 }, "1 2 3 4 5 1 2 3 4 5 1 2")]
    [InlineData(new[] { 2, 10 }, "1 2|3 4 5 1 2 3 4 5 1 2")]
    public void Fill_RunsOnFromWhereItStopped_WrappingAtTheClipsEnd(int[] chunkSamples, string expected)
    {
        float[] clip = [1, 2, 3, 4, 5];
        var cursor = new LoopCursor();

        var chunks = chunkSamples.Select(samples =>
        {
            var chunk = new float[samples];
            cursor.Fill(clip, chunk);
            return string.Join(' ', chunk);
        });

        // Select is lazy, so the fills happen here, once each and in order, all moving the same
        // cursor.
        Assert.Equal(expected, string.Join('|', chunks));
    }

    [Fact]
    public void Fill_GivesSilence_ForAnEmptyClip()
    {
        // Starts non-zero so that a buffer left untouched fails the test.
        var chunk = new float[] { 9, 9, 9 };

        new LoopCursor().Fill([], chunk);

        Assert.Equal([0f, 0, 0], chunk);
    }
}
