using System.Globalization;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Store;

namespace Tervalis.Saves.Variables;

/// <summary>
/// A saved 64-bit float, kept as text in the string slot in the general format of the current locale.
/// Its default is given as a whole number.
/// </summary>
public sealed class sdouble : SavedVariable<double>
{
    public sdouble(string Key, long DefaultValue) : base(Key, DefaultValue)
    {
    }

    protected override double Load()
    {
        string text = Prefs.GetString(myKey, Format(myDefaultValue));
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out double parsed)) return parsed;
        Debug.LogWarning($"Saved value '{myKey}' is not a number ('{text}'); using {myDefaultValue}.");
        return myDefaultValue;
    }

    protected override void Write() => Prefs.SetString(myKey, Format(value));

    private static string Format(double number) => number.ToString("G15", CultureInfo.CurrentCulture);
}
