using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Animation;

/// <summary>
/// Advances every enabled animator and clip player in the animation phase of the frame (after the tweens, before
/// LateUpdate), in the order they were enabled. Components join when enabled on an active object and leave when
/// disabled, deactivated or destroyed.
/// </summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<IAnimated?> _players = new();
    private bool _hasGaps;

    public override FramePhase Phase => FramePhase.Animation;

    public void Add(IAnimated player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    public void Remove(IAnimated player)
    {
        int index = _players.IndexOf(player);
        if (index < 0) return;
        _players[index] = null;
        _hasGaps = true;
    }

    public override void Run()
    {
        float scaled = World.Time.deltaTime;
        float unscaled = World.Time.unscaledDeltaTime;
        for (int i = 0; i < _players.Count; i++)
        {
            IAnimated? player = _players[i];
            if (player is null) continue;
            try
            {
                player.Advance(scaled, unscaled);
            }
            catch (Exception e)
            {
                World.Log.Exception(e, $"animation of '{player.name}'");
            }
        }
        if (!_hasGaps) return;
        _players.RemoveAll(static p => p is null);
        _hasGaps = false;
    }
}
