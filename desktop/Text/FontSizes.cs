namespace Arrowfall.Desktop.Text;

/// <summary>
/// Which pixel size to rasterise the font at for text drawn at a given size. Small text gets an atlas of exactly its
/// whole-pixel size; above <see cref="ExactUpTo"/> sizes step by at most <see cref="Step"/>, and text is drawn from the next
/// size up, never shrunk by more than that, so it stays crisp while a growing label does not build an atlas every frame.
/// </summary>
internal static class FontSizes
{
    public const int Smallest = 8;
    public const int ExactUpTo = 40;
    public const int Largest = 400;
    public const float Step = 0.04f;

    /// <summary>The atlas size for text drawn <paramref name="pixelSize"/> pixels high (clamped to the supported range).</summary>
    public static int AtlasSize(float pixelSize)
    {
        if (!float.IsFinite(pixelSize) || pixelSize <= Smallest)
            return Smallest;
        if (pixelSize >= Largest)
            return Largest;
        var whole = (int)MathF.Ceiling(pixelSize - 0.01f);
        if (whole <= ExactUpTo)
            return whole;
        // The ladder above ExactUpTo: each rung Step larger than the last, rounded up to a whole pixel.
        var rung = (float)ExactUpTo;
        while (rung < pixelSize - 0.01f)
            rung = MathF.Ceiling(rung * (1 + Step));
        return Math.Min((int)rung, Largest);
    }
}
