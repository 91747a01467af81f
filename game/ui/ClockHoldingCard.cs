using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>
/// A card over the game that a button opens and its close button closes, with a click each way. While it is up it takes
/// every tap and the game clock stands still, so whatever waits behind it waits as it was.
/// </summary>
public abstract class ClockHoldingCard : Component
{
    /// <summary>The card with its backdrop; shown while it is open. Set in the scene.</summary>
    public GameObject? Card;

    /// <summary>The card's way back. Set in the scene.</summary>
    public GameObject? CloseButton;

    private Resolved<AudioController> _audio;

    /// <summary>The card is up.</summary>
    public bool IsOpen => Card.Exists() && Card.activeSelf;

    /// <summary>The button that opens the card: fills it as things are now and puts it up.</summary>
    public void Open()
    {
        _audio.Value?.Play(AudioController.SoundType.UiClick);
        if (Card.Exists()) Card.SetActive(true);
        Fill();
        ClockHolds.Hold(gameObject.world, this);
    }

    /// <summary>The close button: the card goes, and the clock runs again.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        _audio.Value?.Play(AudioController.SoundType.UiClick);
        Card!.SetActive(false);
        ClockHolds.Release(gameObject.world, this);
    }

    /// <summary>Writes what the card shows, as it opens.</summary>
    protected abstract void Fill();

    protected override void Awake()
    {
        if (Card.Exists()) Card.SetActive(false);
    }

    protected override void OnDestroy() => ClockHolds.Release(gameObject.world, this);

    protected static void SetText(TextLabel? label, string text)
    {
        if (label.Exists()) label.text = text;
    }
}
