using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Progression;

/// <summary>A barrel of the bonus level that hides one of the shuffled money rewards.</summary>
public class Barrel : Component
{
    /// <summary>An arrow struck the barrel: it breaks and pays its reward.</summary>
    public void Hit()
    {
        // TODO(a later issue): break the barrel, pay its reward and show the money label.
    }
}
