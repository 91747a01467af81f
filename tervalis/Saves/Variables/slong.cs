using System.Globalization;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Store;

namespace Tervalis.Saves.Variables;

/// <summary>A saved 64-bit integer, kept as decimal text in the string slot (the integer slot holds only 32 bits).</summary>
public sealed class slong(string Key, long DefaultValue) : SavedVariable<long>(Key, DefaultValue)
{
    protected override long Load()
    {
        string text = Prefs.GetString(myKey, myDefaultValue.ToString(CultureInfo.InvariantCulture));
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long parsed)) return parsed;
        Debug.LogWarning($"Saved value '{myKey}' is not a whole number ('{text}'); using {myDefaultValue}.");
        return myDefaultValue;
    }

    protected override void Write() => Prefs.SetString(myKey, value.ToString(CultureInfo.InvariantCulture));
}
