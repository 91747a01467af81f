using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The shell an arrow leaves stuck where it struck. It rides with what it is stuck in, but keeps pointing the way its
/// arrow flew: an arrow in an archer's chest does not swing across the view when that archer turns side-on to draw.
/// Once what it is stuck in falls under physics (a fallen archer's limb), it turns with it like a real arrow would.
/// </summary>
public class StuckShell : Component
{
    private Quaternion _flight = Quaternion.Identity;
    private bool _holding;
    private Rigidbody? _holder;

    /// <summary>Turns the shell to <paramref name="flight"/> (world) and keeps it so while its holder follows its animation.</summary>
    public void Hold(Quaternion flight)
    {
        _flight = flight;
        _holding = true;
        _holder = transform.parent.Exists() ? transform.parent.GetComponent<Rigidbody>() : null;
        transform.rotation = flight;
    }

    protected override void LateUpdate()
    {
        if (!_holding) return;
        if (_holder.Exists() && !_holder.isKinematic)
        {
            _holding = false;
            return;
        }
        transform.rotation = _flight;
    }
}
