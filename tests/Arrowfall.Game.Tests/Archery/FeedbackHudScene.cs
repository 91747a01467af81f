using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Tests.Archery;

/// <summary>The game's scene booted in portrait over the small test templates, for its HUD's damage labels and emojis; one frame has run.</summary>
internal sealed class FeedbackHudScene : IDisposable
{
    public FeedbackHudScene()
    {
        Host = new HeadlessHost();
        TestScene.Boot(Host.World, _ => TestTemplates.Register());
        Labels = TestScene.Part<DamageLabelController>(Host.World);
        Emojis = TestScene.Part<EmojiController>(Host.World);
        Bonus = TestScene.Part<BonusLevelController>(Host.World);
        Hud = Labels.gameObject;
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    /// <summary>The HUD canvas that carries the feedback controllers.</summary>
    public GameObject Hud { get; }
    public DamageLabelController Labels { get; }
    public EmojiController Emojis { get; }
    public BonusLevelController Bonus { get; }

    /// <summary>The labels on screen: copies of the label template anywhere under the HUD.</summary>
    public TextLabel[] ShownLabels => Hud.GetComponentsInChildren<TextLabel>().Where(l => l.name.StartsWith("DamageLabel", StringComparison.Ordinal)).ToArray();

    /// <summary>The emojis on screen.</summary>
    public Transform[] ShownEmojis => Hud.GetComponentsInChildren<EmojiMotion>().Select(e => e.transform).ToArray();

    public void Dispose() => Host.Dispose();
}
