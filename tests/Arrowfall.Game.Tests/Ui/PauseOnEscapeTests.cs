using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Ui;

public class PauseOnEscapeTests
{
    private static OptionsPanel Options => EngineObject.FindObjectOfType<OptionsPanel>()!;

    [Theory]
    [InlineData("escape")]
    [InlineData("done")]
    public void EscapeInADuel_OpensTheOptionsCard_WithTheGameStandingStill_UntilEscapeOrDoneCloseIt(string close)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunFor(0.5);

        scene.Host.PressKey(KeyCode.Escape);
        scene.Host.Frame();
        float paused = scene.World.Time.time;
        scene.Host.RunFor(2.5);
        Assert.Equal((true, paused), (Options.Card!.activeInHierarchy, scene.World.Time.time));

        if (close == "escape") scene.Host.PressKey(KeyCode.Escape);
        else scene.TapOn(Named("DoneButton"));
        scene.Host.RunFor(1);

        Assert.False(Options.Card.activeInHierarchy);
        Assert.InRange(scene.World.Time.time - paused, 0.9f, 1.1f);
    }

    private static GameObject Named(string name) =>
        Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == name).gameObject;
}
