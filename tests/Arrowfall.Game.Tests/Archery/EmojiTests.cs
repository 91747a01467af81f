/*
 * Checks when a picture asked for on the HUD appears, where it sits, how it pops in, fades and is
 * removed, and what the four picture sets contain. The scene tests ask the Emojis controller of a
 * FeedbackHudScene for a kind at a screen point, run the host past the delay of 0.8 s and inspect
 * the EmojiMotion objects under the HUD. The tests of the sets need no scene: they compare the
 * sprites that EmojiSprites returns.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Feedback;
using static Arrowfall.Game.Archery.EmojiController;

namespace Arrowfall.Game.Tests.Archery;

public class EmojiTests
{
    /// <summary>
    /// A value without an arm of its own falls to the victory icons, so the (EmojiType)7 case
    /// demands the same fallback from the controller.
    /// </summary>
    private static Sprite[] SetOf(EmojiController emojis, EmojiType type) => type switch
    {
        EmojiType.Miss => emojis._missIcons,
        EmojiType.Hit => emojis._hitIcons,
        EmojiType.Kill => emojis._killIcons,
        _ => emojis._victoryIcons,
    };

    [Theory]
    [InlineData(EmojiType.Miss)]
    [InlineData(EmojiType.Hit)]
    [InlineData(EmojiType.Kill)]
    [InlineData(EmojiType.Victory)]
    [InlineData((EmojiType)7)]
    public void ShowEmoji_AppearsEightTenthsLater_AtThePoint_WithAPictureOfItsKind(EmojiType type)
    {
        using var scene = new FeedbackHudScene();
        double start = scene.Host.ElapsedSeconds;
        scene.Emojis.ShowEmoji(type, new Vector2(400f, 1300f));
        scene.Host.RunUntil(() => scene.ShownEmojis.Length > 0, 2);

        // The host moves in whole frames, so the picture may come up to one frame late: at 60
        // frames a second, between 0.8 and about 0.8167 s, with a hair more for rounding.
        Assert.InRange(scene.Host.ElapsedSeconds - start, 0.8, 0.8 + 1 / 60.0 + 1e-6);
        Transform emoji = Assert.Single(scene.ShownEmojis);
        Assert.Equal(new Vector3(400f, 1300f, 0f), emoji.position);
        Sprite? picture = emoji.GetComponentInChildren<Image>()!.sprite;
        // Any picture of the kind will do; the test does not depend on which one is picked.
        Assert.Contains(picture, SetOf(scene.Emojis, type));
    }

    [Fact]
    public void AnEmoji_PopsIn_FadesOut_AndIsGoneFiveSecondsAfterItAppeared()
    {
        using var scene = new FeedbackHudScene();
        scene.Emojis.ShowEmoji(EmojiType.Hit, new Vector2(400f, 1300f));
        // The ages checked below count from the frame the picture appears, not from the call.
        scene.Host.RunUntil(() => scene.ShownEmojis.Length > 0, 2);
        Transform emoji = Assert.Single(scene.ShownEmojis);
        Image image = emoji.GetComponentInChildren<Image>()!;
        Assert.Equal(Vector3.Zero, emoji.localScale);

        scene.Host.RunFor(0.5);
        Assert.Equal(1f, emoji.localScale.X, 3);
        Assert.Equal(1f, image.color.a);
        // 4.95 s after it appeared the picture has faded out but its object still exists; the last
        // step takes it to 5.05 s, past its end.
        scene.Host.RunFor(4.45);
        Assert.True(emoji.Exists());
        Assert.Equal(0f, image.color.a, 3);
        scene.Host.RunFor(0.1);
        Assert.False(emoji.Exists());
    }

    [Theory]
    [InlineData(0.6, 1f)]
    [InlineData(1.5, 1f)]
    [InlineData(EmojiMotion.ShownSeconds, 0f)]
    public void AnEmoji_SitsBesideTheHeadAboveIt_AndHasFadedBeforeTheNextAim(double secondsShown, float alpha)
    {
        using var scene = new FeedbackHudScene();
        var head = new Vector2(540f, 1100f);
        scene.Emojis.ShowEmoji(EmojiType.Hit, head);
        scene.Host.RunUntil(() => scene.ShownEmojis.Length > 0, 2);
        scene.Host.RunFor(secondsShown);

        Image image = Assert.Single(scene.ShownEmojis).GetComponentInChildren<Image>()!;
        Rect picture = image.rectTransform.screenRect;
        Assert.False(picture.Contains(head), $"the picture {picture} covers the head");
        // The picture may begin up to 60 pixels left of or below the head, as long as it does not
        // cover it: with the head at (540, 1100), its left edge must lie beyond 480 and its bottom
        // edge above 1040.
        Assert.True(picture.xMin > head.X - 60f && picture.yMin > head.Y - 60f, $"the picture {picture} is not up and to the right of the head");
        Assert.True(picture.center.Y > head.Y, $"the picture {picture} is below the head");
        Assert.Equal(alpha, image.color.a, 3);
    }

    [Fact]
    public void SeveralEmojis_ShareTheScreen_AndNoneStopsATap()
    {
        using var scene = new FeedbackHudScene();
        scene.Emojis.ShowEmoji(EmojiType.Miss, new Vector2(300f, 1300f));
        scene.Emojis.ShowEmoji(EmojiType.Kill, new Vector2(700f, 1300f));
        scene.Host.RunFor(0.9);
        Assert.Equal(2, scene.ShownEmojis.Length);
        // An image that is a raycast target would catch the taps meant for what lies beneath it.
        Assert.All(scene.ShownEmojis.SelectMany(e => e.GetComponentsInChildren<Image>()), image => Assert.False(image.raycastTarget));
    }

    [Fact]
    public void AKindWithoutPictures_IsLogged_AndShowsNothing()
    {
        using var scene = new FeedbackHudScene();
        scene.Emojis._killIcons = [];
        scene.Emojis.ShowEmoji(EmojiType.Kill, Vector2.Zero);
        // Longer than the 0.8 s delay, so an empty screen means that nothing was made, not that it
        // is still to come.
        scene.Host.RunFor(1);
        Assert.Empty(scene.ShownEmojis);
        Assert.True(scene.Host.World.Log.Contains("no pictures for Kill"));
    }

    /// <summary>
    /// The name only labels a failure; the checks use the sprites alone.
    /// </summary>
    public static TheoryData<string, Sprite[]> Sets => new()
    {
        { "miss", EmojiSprites.Miss() },
        { "hit", EmojiSprites.Hit() },
        { "kill", EmojiSprites.Kill() },
        { "victory", EmojiSprites.Victory() },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EverySet_HoldsSeveralDifferentFaces_OnATransparentSquare(string set, Sprite[] faces)
    {
        Assert.True(faces.Length >= 3, set);
        Assert.All(faces, face =>
        {
            Assert.Equal((EmojiSprites.Size, EmojiSprites.Size), (face.width, face.height));
            // Two samples stand for the shape: a clear corner pixel and a solid one in the middle.
            Assert.Equal(0, face.GetPixel(0, 0).a);
            Assert.Equal(255, face.GetPixel(face.width / 2, face.height / 2).a);
        });
        // Hashes of the pixel bytes are compared, so two separate sprites with the same picture
        // count as one look and fail the test.
        string[] looks = faces.Select(f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(f.pixels)))).ToArray();
        Assert.Equal(looks.Length, looks.Distinct().Count());
    }

    [Fact]
    public void TheSets_AreFourDifferentMoods()
    {
        Sprite[][] sets = [EmojiSprites.Miss(), EmojiSprites.Hit(), EmojiSprites.Kill(), EmojiSprites.Victory()];
        // A sprite shared by two sets, or repeated within one, counts once on the right but twice
        // in the sum.
        Assert.Equal(sets.Sum(s => s.Length), sets.SelectMany(s => s).Distinct().Count());
    }
}
