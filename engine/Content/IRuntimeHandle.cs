namespace Arrowfall.Engine.Content;

/// <summary>
/// A handle to something running (a sequence, a tween): a copy made by Instantiate never shares it, so a field
/// holding one starts empty in the copy.
/// </summary>
public interface IRuntimeHandle
{
}
