using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Services;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The no-adverts button's notice. Nothing is sold: the button switches the short breaks between stages off and says
/// so; pressed while they are off, it offers to switch them back on. The rewarded videos a player asks for stay.
/// </summary>
public class ShortBreaksNotice : Component
{
    private Resolved<AdsController> _ads;

    private const string SwitchedOffText = "Breaks_SwitchedOff", OfferText = "Breaks_Offer", SwitchedOnText = "Breaks_SwitchedOn";

    /// <summary>Caption y when the switch-on button shows under it, and when it is alone in the middle.</summary>
    private const float CaptionWithButtonY = 40f, CaptionAloneY = 0f;

    /// <summary>The notice's caption and its "switch back on" button; set in the scene.</summary>
    public TextLabel? Caption;
    public GameObject? SwitchOnButton;

    /// <summary>Shows the notice for a while and hides it again; set in the scene.</summary>
    public TimedNotice? Timer;

    private ShortBreakChoice? Choice => _ads.Value?.ShortBreaks;

    /// <summary>The no-adverts button: switches the short breaks off, or, already off, offers to switch them back on.</summary>
    public void Press()
    {
        ShortBreakChoice? choice = Choice;
        if (choice is { On: false })
        {
            Say(OfferText, offer: true);
            return;
        }
        choice?.Switch(false);
        Say(SwitchedOffText, offer: false);
    }

    /// <summary>The offer's button: the short breaks play between stages again.</summary>
    public void SwitchBackOn()
    {
        Choice?.Switch(true);
        Say(SwitchedOnText, offer: false);
    }

    private void Say(string key, bool offer)
    {
        if (Caption.Exists())
        {
            TranslatedLabel.Show(Caption, key);
            RectTransform caption = RectTransform.Of(Caption.gameObject);
            caption.anchoredPosition = caption.anchoredPosition with { Y = offer ? CaptionWithButtonY : CaptionAloneY };
        }
        if (SwitchOnButton.Exists()) SwitchOnButton.SetActive(offer);
        if (Timer.Exists()) Timer.Show();
    }
}
