/*
 * Checks the player that runs a single clip on an object without a controller: starting the
 * default clip or one by name, ending, looping, stopping, disabling and copying. Each test takes
 * the loot box from the helper, calls Play and compares the lid with the clip. The frame after
 * Play shows time 0 and each later one adds 0.125 s; the opening raises the lid by one unit in one
 * second, so its height equals the time.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// The default clip is known by its own name, Opening. The second is added under the name Idle,
    /// which differs from the clip's name Shake, and it does not move the lid.
    /// </summary>
    private static (ClipPlayer Player, Transform Lid) LootBox()
    {
        var box = new GameObject("LootBox");
        var lid = new GameObject("Lid", box.transform).transform;
        var player = box.AddComponent<ClipPlayer>();
        player.clip = new AnimationClip("Opening")
            .AddRotationKey("Lid", 0f, Quaternion.Identity)
            .AddRotationKey("Lid", 1f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f))
            .AddPositionKey("Lid", 0f, Vector3.Zero)
            .AddPositionKey("Lid", 1f, new Vector3(0f, 1f, 0f));
        player.AddClip(Figure.Ramp("Shake"), "Idle");
        return (player, lid);
    }

    [Fact]
    public void PlayOnce_RunsTheDefaultClipToItsLastPose_ThenStops()
    {
        using var host = Figure.Host();
        var (player, lid) = LootBox();
        // Having a default clip does not start it; nothing moves before Play is called.
        host.Frame();
        Assert.False(player.isPlaying);
        Assert.Equal(Vector3.Zero, lid.localPosition);

        Assert.True(player.Play());
        host.Frame();
        Assert.True(player.isPlaying);
        Near(Vector3.Zero, lid.localPosition);
        host.RunFrames(4);
        Assert.Equal(0.5f, player.time);
        Near(new Vector3(0f, 0.5f, 0f), lid.localPosition);
        Near(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 4f), lid.localRotation);

        // Four more frames reach the end at 1 s. The last pose is written in the same frame in
        // which the player stops.
        host.RunFrames(4);
        Assert.False(player.isPlaying);
        Near(new Vector3(0f, 1f, 0f), lid.localPosition);
        // Moving the lid by hand shows that a finished player no longer writes its last pose.
        lid.localPosition = Vector3.Zero;
        host.RunFrames(2);
        Assert.Equal(Vector3.Zero, lid.localPosition);
    }

    [Theory]
    [InlineData("Opening", true, 0.25f)]
    [InlineData("Idle", true, 0f)]
    [InlineData("Missing", false, 0f)]
    public void PlayByName_FindsAddedClipsAndTheDefaultClipByItsName(string clipName, bool found, float lidHeight)
    {
        using var host = Figure.Host();
        var (player, lid) = LootBox();
        // The ramp clip moves a child named Hips, which the loot box lacks, so one is added for
        // the Idle case.
        new GameObject("Hips", player.transform);
        Assert.Equal(found, player.Play(clipName));
        host.RunFrames(3);
        Assert.Equal(found, player.isPlaying);
        Near(new Vector3(0f, lidHeight, 0f), lid.localPosition);
        Assert.Equal(!found, host.World.Log.Contains($"has no clip \"{clipName}\""));
    }

    [Fact]
    public void Loop_StartsOverAtTheEnd_UntilStopped()
    {
        using var host = Figure.Host();
        var (player, lid) = LootBox();
        player.wrapMode = WrapMode.Loop;
        player.Play();
        // Eleven frames make ten steps, 1.25 s. Unlike an animator's normalized time, the player's
        // time starts over with each pass and reads 0.25.
        host.RunFrames(11);
        Assert.True(player.isPlaying);
        Assert.Equal(0.25f, player.time);
        Near(new Vector3(0f, 0.25f, 0f), lid.localPosition);

        // Stop leaves the lid where it was and does not put it back to the first pose.
        player.Stop();
        host.RunFrames(3);
        Assert.False(player.isPlaying);
        Near(new Vector3(0f, 0.25f, 0f), lid.localPosition);
    }

    [Fact]
    public void DisabledPlayer_MovesNothing_AndCopiesStartStill()
    {
        using var host = Figure.Host();
        var (player, lid) = LootBox();
        player.Play();
        host.RunFrames(3);
        player.enabled = false;
        host.RunFrames(4);
        Assert.Equal(0.25f, player.time);

        // The source was stopped in the middle of its clip, but the copy does not take over the
        // playback and has to be started by its own Play.
        GameObject copy = EngineObject.Instantiate(player.gameObject);
        var copyPlayer = copy.GetComponent<ClipPlayer>()!;
        Assert.False(copyPlayer.isPlaying);
        Assert.True(copyPlayer.Play("Opening"));
        host.RunFrames(3);
        Assert.Equal(0.25f, copy.transform.Find("Lid")!.localPosition.Y, 5);
        Near(new Vector3(0f, 0.25f, 0f), lid.localPosition);
    }

    /// <summary>
    /// With neither a default clip nor a name, Play returns false and logs the reason.
    /// </summary>
    [Fact]
    public void PlayWithoutAClip_IsReported()
    {
        using var host = Figure.Host();
        var player = new GameObject("empty").AddComponent<ClipPlayer>();
        Assert.False(player.Play());
        Assert.True(host.World.Log.Contains("has no clip to play"));
    }
}
