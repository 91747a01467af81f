using System.Runtime.CompilerServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Rating;

/// <summary>
/// The native rating dialog as a phone offers it: open it with a title, a message and a store link, and hear the
/// player's answer through <see cref="ResultReceived"/>. The desktop has no such dialog: this stand-in writes what
/// it was asked to show to the log and keeps it in <see cref="Requests"/>; the answer comes from whoever plays the
/// part of the player (<see cref="Answer"/>).
/// </summary>
public sealed class RatingDialog
{
    private static readonly ConditionalWeakTable<World, RatingDialog> s_dialogs = new();

    private readonly List<RatingRequest> _requests = new();

    /// <summary>The current world's dialog.</summary>
    public static RatingDialog Current => s_dialogs.GetValue(World.Current, static _ => new RatingDialog());

    /// <summary>Raised with each answer.</summary>
    public event Action<RatingResult>? ResultReceived;

    /// <summary>What the dialog was asked to show, oldest first.</summary>
    public IReadOnlyList<RatingRequest> Requests => _requests;

    public void Open(RatingRequest request)
    {
        _requests.Add(request);
        World.Current.Log.Info($"rating dialog (local stand-in, no native dialog on the desktop): \"{request.Title}\" \"{request.Message}\" {request.StoreLink}");
    }

    /// <summary>Gives the player's answer to everyone listening.</summary>
    public void Answer(RatingResult result) => ResultReceived?.Invoke(result);
}
