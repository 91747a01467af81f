using Arrowfall.Engine.Store;

namespace Tervalis.Saves.Variables;

/// <summary>A saved 32-bit float, in the store's float slot.</summary>
public sealed class sfloat(string Key, float DefaultValue) : SavedVariable<float>(Key, DefaultValue)
{
    protected override float Load() => Prefs.GetFloat(myKey, myDefaultValue);
    protected override void Write() => Prefs.SetFloat(myKey, value);
}
