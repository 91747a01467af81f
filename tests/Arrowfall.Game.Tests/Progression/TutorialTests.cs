/*
 * Checks the caption and the enemy's weak points that guide a player through the first duel, up to
 * the moment isFirst is stored as 1. Tutor.curStep drives both: the start of an aim and its
 * release move it on, and each step sets the caption and its place. An anchored Y of 173 means the
 * caption is in view and -400 that it has slid out, so tests wait for the slide before reading it.
 * Where real shots are needed, scripted aims are switched off and the nested TutorialPlayer taps
 * for the player.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class TutorialTests
{
    private const string TwoLineCaption = "Try to shoot at the target \n to maximize damage";

    /// <summary>
    /// With isFirst at 1 the caption stays out of view at -400 with its old text when the marker
    /// appears; with 0 the tutorial changes it to Tap and brings it back to 173.
    /// </summary>
    [Theory]
    [InlineData(1, "Tap to shoot", -400f)]
    [InlineData(0, "Tap", 173f)]
    public void TapToShoot_LeavesWithTheTapThatStartsTheDuel_AndTheTutorialBringsItsCaptionBackWithTheMarker(int tutorialFinished, string atMarker, float yAtMarker)
    {
        using MainSceneHost scene = MainSceneHost.Create(MainSceneHost.StoredProgress(store => store.SetInt("isFirst", tutorialFinished)), scriptedAims: false);
        scene.Host.RunFor(0.5);
        Tutor tutor = Tutor.Instance!;
        RectTransform marker = scene.World.Managers.Find<Aim>()!._handleObject!;
        Assert.Equal(("Tap to shoot", 173f), (tutor.TutorLabel!.text, tutor.TutorRT!.anchoredPosition.Y));

        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();
        // Long enough for the slide to end but too short for the marker to appear, so the tap
        // itself must have sent the caption away.
        scene.Host.RunFor(0.55);
        Assert.False(marker.gameObject.activeSelf);
        Assert.Equal(-400f, tutor.TutorRT.anchoredPosition.Y);

        scene.Host.RunUntil(() => marker.gameObject.activeSelf, 5, "the marker");
        scene.Host.RunFor(1.1);
        Assert.Equal((atMarker, yAtMarker), (tutor.TutorLabel.text, tutor.TutorRT.anchoredPosition.Y));
    }

    [Fact]
    public void AFreshSave_TeachesTheFirstDuelThroughRealTaps_ShowingWhatToAimAt_AndStoresTheTutorialAsFinishedWhenItEnds()
    {
        using MainSceneHost scene = MainSceneHost.Create(scriptedAims: false);
        scene.Host.RunFor(0.5);
        Tutor tutor = Tutor.Instance!;
        Assert.Equal(("Tap to shoot", 173f), (tutor.TutorLabel!.text, tutor.TutorRT!.anchoredPosition.Y));
        Archer enemy = scene.Fight.EnemyArcher!;
        // Both points are kept from the start because VulnerablePoint is replaced later: from step
        // 4 on it returns the second one.
        GameObject first = enemy.VulnerablePoint!, second = enemy.SecondVulnerablePoint!;
        Assert.False(first.activeSelf);

        var player = new TutorialPlayer(scene);
        scene.Host.Tap(scene.ScreenMiddle);
        // Steps 1 and 4 are the starts of the two aims, steps 3 and 6 their releases; the steps
        // between them belong to the second tap of each aim.
        player.PlayUntil(() => tutor.curStep == 1, "the first aim's start");
        Assert.Equal(("Tap", true, false), (tutor.TutorLabel.text, first.activeSelf, second.activeSelf));

        player.PlayUntil(() => tutor.curStep == 3, "the first release");
        scene.Host.RunFor(0.6);
        Assert.Equal(("Tap to shoot", -400f), (tutor.TutorLabel.text, tutor.TutorRT.anchoredPosition.Y));

        player.PlayUntil(() => tutor.curStep == 4, "the second aim's start");
        scene.Host.RunFor(0.6);
        Assert.Equal((TwoLineCaption, 173f), (tutor.TutorLabel.text, tutor.TutorRT.anchoredPosition.Y));
        Assert.Equal((false, true), (first.activeSelf, second.activeSelf));
        Assert.Same(second, enemy.VulnerablePoint);
        // The two-line caption stands still: no tween may be running on the label's ScaleInfinity
        // during this step.
        Assert.Null(tutor.TutorLabel.GetComponent<ScaleInfinity>()!.myTween);
        Assert.Equal(BodyPart.Part.VulnerablePoint, enemy.BodyPartVulnerablePoint!.PartType);

        player.PlayUntil(() => tutor.curStep == 6, "the second release");
        // The last release must not store the tutorial as finished yet; a player who quits here
        // would still be taught again.
        Assert.NotEqual(1, scene.StoreOnDisk().GetInt("isFirst", 0));
        player.PlayUntil(() => tutor.isFirst == 1, "the tutorial's end");

        // One caption for each of the steps 0 to 6. Equal texts appear again in the list because
        // only repeats in a row are dropped.
        Assert.Equal(["Tap to shoot", "Tap", "Tap again", "Tap to shoot", TwoLineCaption, "Tap again", "Tap to shoot"], player.Captions);
        Assert.False(second.activeSelf);
        Assert.True(enemy.IsDead);
        Assert.Equal(1, scene.StoreOnDisk().GetInt("isFirst", -1));
    }

    [Fact]
    public void AFinishedTutorial_ShowsNoSecondWeakPoint_AndAnAimOnlySlidesTheLabelAway()
    {
        string stored = MainSceneHost.StoredProgress(store => store.SetInt("isFirst", 1));
        using MainSceneHost scene = MainSceneHost.Create(stored, scriptedAims: false);
        scene.Host.RunFor(0.5);
        Tutor tutor = Tutor.Instance!;
        Archer enemy = scene.Fight.EnemyArcher!;

        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => Aim.Instance!._handleObject!.gameObject.activeSelf, 5, "the marker");
        scene.Host.RunFor(0.6);

        Assert.Equal(("Tap to shoot", -400f), (tutor.TutorLabel!.text, tutor.TutorRT!.anchoredPosition.Y));
        Assert.False(enemy.SecondVulnerablePoint!.activeSelf);
        // With the tutorial finished, an aim does not advance the steps at all.
        Assert.Equal(0, tutor.curStep);
    }

    [Fact]
    public void AGameThatStartsInTheBonusLevel_KeepsTheCaptionOutOfView()
    {
        // These stored values make the scene open in the bonus level, which the first assertion
        // confirms before the caption is judged.
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CountWin", 3);
            store.SetInt("CurLvl", 3);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored);
        scene.Host.RunFor(0.6);

        Assert.True(BonusLevelController.Instance!.BonusLevelActivated);
        Assert.Equal(("Tap to shoot", -400f), (Tutor.Instance!.TutorLabel!.text, Tutor.Instance.TutorRT!.anchoredPosition.Y));
    }

    [Fact]
    public void AnEnemyWithoutASecondWeakPoint_KeepsItsFirstOneShownAsTheTarget()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        Tutor tutor = Tutor.Instance!;
        Archer enemy = scene.Fight.EnemyArcher!;
        GameObject first = enemy.VulnerablePoint!;
        EngineObject.Destroy(enemy.SecondVulnerablePoint);
        // A frame lets the destruction take effect before the tutorial looks for the point.
        scene.Host.Frame();

        // Four steps lead from 0 to step 4, the one that would switch the target to the second
        // weak point.
        for (int i = 0; i < 4; i++) tutor.NextStep();

        Assert.Same(first, enemy.VulnerablePoint);
        Assert.True(first.activeSelf);
        Assert.Equal(TwoLineCaption, tutor.TutorLabel!.text);
        Assert.Contains(scene.World.Log.Recent, l => l.Text.Contains("no second weak point"));
    }

    /// <summary>Plays the guided aims as a player would: it taps the open screen whenever the marker is shown and has stood still a moment, and notes each caption it reads.</summary>
    private sealed class TutorialPlayer(MainSceneHost scene)
    {
        private const double StillBeforeTap = 0.3;

        private Vector2 _lastMarker;
        private double _stillFor;

        /// <summary>
        /// A caption is added only when it differs from the last one noted, so the list gives the
        /// order of changes and not the number of frames.
        /// </summary>
        public List<string> Captions { get; } = new();

        public void PlayUntil(Func<bool> done, string what)
        {
            // Each call gets its own 60 seconds of host time, so a tutorial that is stuck fails
            // with the name of the missing step instead of looping forever.
            double deadline = scene.Host.ElapsedSeconds + 60;
            while (!done())
            {
                Assert.True(scene.Host.ElapsedSeconds < deadline, $"the tutorial did not reach {what}");
                Read();
                if (ShouldTap()) scene.Host.Tap(scene.ScreenMiddle);
                else scene.Host.Frame();
            }
            // The step that ended the loop may have changed the caption after the last read inside
            // it, so it is read once more.
            Read();
        }

        private void Read()
        {
            string caption = Tutor.Instance!.TutorLabel!.text;
            if (Captions.Count == 0 || Captions[^1] != caption) Captions.Add(caption);
        }

        private bool ShouldTap()
        {
            Aim aim = Aim.Instance!;
            RectTransform? marker = aim._handleObject;
            // Whenever the marker is hidden or the camera is not ready, the count starts over;
            // stillness from an earlier aim must not trigger a tap in the next.
            if (!marker.Exists() || !marker.gameObject.activeInHierarchy || !aim.CameraIsReady)
            {
                _stillFor = 0;
                return false;
            }
            Vector2 at = marker.anchoredPosition;
            // Any change of position sets the count back to zero. At 0.05 seconds a frame, about
            // six still frames in a row are needed for a tap.
            _stillFor = at == _lastMarker ? _stillFor + scene.World.Time.unscaledDeltaTime : 0;
            _lastMarker = at;
            if (_stillFor < StillBeforeTap) return false;
            // Clearing the count after a tap keeps a marker that stays put from being tapped again
            // on the very next frame.
            _stillFor = 0;
            return true;
        }
    }
}
