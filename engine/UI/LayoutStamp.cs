namespace Arrowfall.Engine.UI;

/// <summary>Hands out ever-growing stamps; a layout stores the stamp it was computed with so children notice a change.</summary>
internal static class LayoutStamp
{
    private static long s_last;

    public static long Next() => Interlocked.Increment(ref s_last);
}
