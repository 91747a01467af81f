using Arrowfall.Engine.Store;

namespace Tervalis.Saves.Variables;

/// <summary>A saved 32-bit integer, in the store's integer slot.</summary>
public sealed class sint(string Key, int DefaultValue) : SavedVariable<int>(Key, DefaultValue)
{
    protected override int Load() => Prefs.GetInt(myKey, myDefaultValue);
    protected override void Write() => Prefs.SetInt(myKey, value);
}
