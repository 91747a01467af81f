using Arrowfall.Engine.Events;

namespace Arrowfall.Game.News;

/// <summary>
/// A part of the presentation (a screen, the sounds, a camera, a service, the crowd) that answers the rules' news. The
/// game's composition switches each part on in start-up order and has it subscribe right after, so it hears every
/// fact raised from then on, in the same frame and order as the rule that raised it.
/// </summary>
public interface INewsListener
{
    /// <summary>Subscribes to the facts this part answers.</summary>
    void Listen(EventHub news);
}
