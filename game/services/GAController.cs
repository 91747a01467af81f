using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Game.Services;

/// <summary>Reports the start, completion and failure of stages to the game-analytics service, named "level" + (level − 1).</summary>
// TODO(a later issue): the analytics stand-in, initialised on creation; until then the events go to the log.
public class GAController : Component
{
    public static GAController? Instance => Published<GAController>.Value;

    protected override void Awake() => Published<GAController>.Value = this;

    public void LevelStart(int idLevel) => Send("start", idLevel);
    public void LevelComplete(int idLevel) => Send("complete", idLevel);
    public void LevelFail(int idLevel) => Send("fail", idLevel);

    /// <summary>The progression name of level <paramref name="idLevel"/>: "level" and idLevel − 1 ("level-1" for 0).</summary>
    internal static string ProgressionName(int idLevel) => "level" + ((long)idLevel - 1).ToString(CultureInfo.InvariantCulture);

    private static void Send(string status, int idLevel) => Debug.Log($"analytics: {status} {ProgressionName(idLevel)}");
}
