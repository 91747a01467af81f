using Arrowfall.Engine.Store;

namespace Tervalis.Saves.Variables;

/// <summary>A saved flag, in the integer slot as 1 or 0; only a stored 1 reads as true.</summary>
public sealed class sbool(string Key, bool DefaultValue) : SavedVariable<bool>(Key, DefaultValue)
{
    protected override bool Load() => Prefs.GetInt(myKey, myDefaultValue ? 1 : 0) == 1;
    protected override void Write() => Prefs.SetInt(myKey, value ? 1 : 0);
}
