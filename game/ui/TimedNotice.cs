using Arrowfall.Engine.Core;
using Arrowfall.Engine.Sequences;

namespace Arrowfall.Game.Ui;

/// <summary>A short notice that shows itself for a few seconds of scaled time when asked, then hides again.</summary>
public class TimedNotice : Component
{
    /// <summary>Seconds the notice stays in view.</summary>
    public float seconds = 2.5f;

    private ScheduledCall? _hide;
    private Resolved<AudioController> _audio;

    /// <summary>Shows the notice, or keeps it up for another full spell if it is already shown.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        _hide?.Cancel();
        _hide = Invoke(nameof(Hide), seconds);
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    public void Hide() => gameObject.SetActive(false);
}
