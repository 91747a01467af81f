using Arrowfall.Engine.Store;

namespace Tervalis.Saves.Variables;

/// <summary>A saved string, in the store's string slot.</summary>
public sealed class sstring(string Key, string DefaultValue) : SavedVariable<string>(Key, DefaultValue)
{
    protected override string Load() => Prefs.GetString(myKey, myDefaultValue);
    protected override void Write() => Prefs.SetString(myKey, value);
}
