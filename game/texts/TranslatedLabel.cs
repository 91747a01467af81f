using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Texts;

/// <summary>A label that always shows the text under <see cref="Key"/> in the current language, switching with it.</summary>
public class TranslatedLabel : Component
{
    /// <summary>The text's key; set in the scene.</summary>
    public string Key = "";

    // Made once per label, so that the same delegate is added and removed; a copy makes its own.
    [NotCopied] private Action? _apply;

    private Action Applier => _apply ??= Apply;

    protected override void OnEnable()
    {
        Apply();
        GameLanguage.Listen(Applier);
    }

    protected override void OnDisable() => GameLanguage.StopListening(Applier);

    /// <summary>Makes <paramref name="label"/> show the text under <paramref name="key"/> from now on, in every language the player switches to.</summary>
    public static void Show(TextLabel label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        TranslatedLabel translated = label.GetComponent<TranslatedLabel>() ?? label.gameObject.AddComponent<TranslatedLabel>();
        translated.Key = key;
        translated.Apply();
    }

    /// <summary>Writes the current language's text into the label.</summary>
    public void Apply()
    {
        if (Key.Length > 0 && GetComponent<TextLabel>() is { } label) label.text = GameText.Get(Key);
    }
}
