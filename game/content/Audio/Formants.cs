namespace Arrowfall.Game.Content.Audio;

/// <summary>The three resonances (in Hz) that make a voice sound like a given vowel.</summary>
public readonly record struct Formants(double F1, double F2, double F3)
{
    public static readonly Formants Uh = new(640, 1190, 2390);
    public static readonly Formants Ah = new(780, 1250, 2600);
    public static readonly Formants Oh = new(500, 850, 2500);
    public static readonly Formants Oo = new(330, 870, 2250);

    /// <summary>The same vowel from a smaller (female or young) voice: resonances about a sixth higher.</summary>
    public Formants Brighter(double factor = 1.18) => new(F1 * factor, F2 * factor, F3 * factor);
}
