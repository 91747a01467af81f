using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tests.Sequences;

/// <summary>A bare component to host sequences and delayed calls.</summary>
internal sealed class Probe : Component
{
    public int Calls;
    public List<float> CallTimes = new();

    public void Ping()
    {
        Calls++;
        CallTimes.Add(Engine.Timing.Time.time);
    }

    public void Damage(float amount) => CallTimes.Add(amount);
}
