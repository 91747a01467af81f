using Arrowfall.Engine.Store;

namespace Tervalis.Saves.Variables;

/// <summary>
/// A value bound to one key of the persistent store: loaded once when constructed, held in memory, and written
/// back (with a flush of the store) only by <see cref="Save"/>.
/// </summary>
public abstract class SavedVariable<T>
{
    protected SavedVariable(string key, T defaultValue)
    {
        myKey = key;
        myDefaultValue = defaultValue;
        value = Load();
    }

    /// <summary>The store key, fixed at construction.</summary>
    public readonly string myKey;

    /// <summary>The value used when the store had nothing under the key.</summary>
    public readonly T myDefaultValue;

    /// <summary>The live value; reading and writing it touches memory only.</summary>
    public T value;

    public T Value
    {
        get => value;
        set => this.value = value;
    }

    /// <summary>Writes the value under its key and flushes the store.</summary>
    public void Save()
    {
        Write();
        Prefs.Save();
    }

    /// <summary>Writes the value under its key without flushing, so that several values reach the disk in one save.</summary>
    public void WriteWithoutSaving() => Write();

    protected abstract T Load();
    protected abstract void Write();
}
