/*
 * Checks that the sound library can state each clip's length without making its audio, and that
 * the audio made later has that length. The duel test hands its own library to the scene, so the
 * clips it inspects afterwards are the ones the scene used.
 */
using SoundType = Arrowfall.Game.Ui.AudioController.SoundType;
using Arrowfall.Engine.Audio;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Content.Audio;

public class HeadlessSoundTests
{
    [Fact]
    public void AHeadlessDuel_PlaysItsSoundsByNameAndLength_WithoutSynthesisingAnyOfThem()
    {
        var sounds = new SoundLibrary();
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true, sounds: sounds);
        scene.Host.RunFor(1);

        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens(timeout: 120);

        var played = scene.World.GetSystem<AudioSystem>().Played;
        Assert.Contains(played, p => p.Clip.name == "Music" && p.Loop);
        Assert.Contains(played, p => p.Clip.name.StartsWith("Shoot ", StringComparison.Ordinal));
        Assert.Contains(played, p => p.Clip.name == "Bowstring");
        PlayedSound shot = played.First(p => p.Clip.name.StartsWith("Shoot ", StringComparison.Ordinal));
        Assert.Equal(24_255, shot.Clip.samples);
        AudioClip[] all = [sounds.Music, .. Enum.GetValues<SoundType>().SelectMany(sounds.Clips)];
        // Must come after the duel: playing a clip and reading its name or sample count must all
        // leave it unloaded.
        Assert.All(all, clip => Assert.False(clip.isLoaded, $"{clip.name} was synthesised"));
    }

    [Fact]
    public async Task LoadAllInBackground_MakesEveryClip_WithTheLengthItPromised()
    {
        var sounds = new SoundLibrary();
        AudioClip[] all = [sounds.Music, .. Enum.GetValues<SoundType>().SelectMany(sounds.Clips)];
        // Lengths are copied before loading, so a clip that corrected its count while being made
        // would still be caught.
        int[] promised = [.. all.Select(clip => clip.samples)];

        await sounds.LoadAllInBackground();

        Assert.All(all, clip => Assert.True(clip.isLoaded, $"{clip.name} was not made"));
        Assert.Equal(promised, all.Select(clip => clip.data.Length));
        Assert.Equal(882_000, sounds.Music.samples);
    }
}
