using Arrowfall.Engine.Animation;

namespace Arrowfall.Engine.Tests.Animation;

/// <summary>Writes each call it gets into a journal shared by all its copies, and counts its own entries (never reset).</summary>
internal sealed class JournalHook : StateBehaviour
{
    public List<string> Journal = new();
    public string Label = "";
    public bool RecordUpdates = true;
    public int Entries;
    public float LastNormalizedTime = -1f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Entries++;
        Journal.Add($"{Label} enter {stateInfo.normalizedTime:0.###}");
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        LastNormalizedTime = stateInfo.normalizedTime;
        if (RecordUpdates) Journal.Add($"{Label} update {stateInfo.normalizedTime:0.###}");
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Journal.Add($"{Label} exit {stateInfo.normalizedTime:0.###}");
}
