using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Events;
using Arrowfall.Game.News;
using Arrowfall.Sdks.Analytics;

namespace Arrowfall.Game.Services;

/// <summary>
/// Reports the start, completion and failure of stages to the game-analytics service, named "level" + (level − 1).
/// The service is initialised on creation, so every event of the fight loop follows it.
/// </summary>
public partial class GAController : Component, INewsListener
{
    public static GAController? Instance => Published<GAController>.Value;

    /// <summary>Answers the rules' news.</summary>
    public void Listen(EventHub news)
    {
        ListenToDuel(news);
    }

    protected override void Awake()
    {
        Published<GAController>.Value = this;
        GameAnalytics.Initialize();
    }

    public void LevelStart(int idLevel) => GameAnalytics.NewProgressionEvent(ProgressionStatus.Start, ProgressionName(idLevel));
    public void LevelComplete(int idLevel) => GameAnalytics.NewProgressionEvent(ProgressionStatus.Complete, ProgressionName(idLevel));
    public void LevelFail(int idLevel) => GameAnalytics.NewProgressionEvent(ProgressionStatus.Fail, ProgressionName(idLevel));

    /// <summary>The progression name of level <paramref name="idLevel"/>: "level" and idLevel − 1 ("level-1" for 0).</summary>
    internal static string ProgressionName(int idLevel) => "level" + ((long)idLevel - 1).ToString(CultureInfo.InvariantCulture);
}
