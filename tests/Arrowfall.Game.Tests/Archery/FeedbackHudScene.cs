using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Content.Scene;

namespace Arrowfall.Game.Tests.Archery;

/// <summary>A portrait headless host with a HUD canvas carrying the feedback controllers and the two templates registered; one frame has run.</summary>
internal sealed class FeedbackHudScene : IDisposable
{
    public FeedbackHudScene()
    {
        Host = new HeadlessHost();
        FeedbackTemplates.Register(Host.World);
        Hud = new GameObject("Hud");
        Hud.AddComponent<Canvas>();
        (Labels, Emojis) = FeedbackHud.AddControllers(Hud, Hud.AddComponent<Game.Ui.OrientationLayout>());
        GameComposition.StartUp(Host.World, [Labels, Emojis]);
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public GameObject Hud { get; }
    public DamageLabelController Labels { get; }
    public EmojiController Emojis { get; }

    /// <summary>The labels on screen: copies of the label template anywhere under the HUD.</summary>
    public TextLabel[] ShownLabels => Hud.GetComponentsInChildren<TextLabel>().Where(l => l.name.StartsWith("DamageLabel", StringComparison.Ordinal)).ToArray();

    /// <summary>The emojis on screen.</summary>
    public Transform[] ShownEmojis => Hud.GetComponentsInChildren<EmojiMotion>().Select(e => e.transform).ToArray();

    public void Dispose() => Host.Dispose();
}
