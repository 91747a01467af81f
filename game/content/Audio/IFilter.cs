namespace Arrowfall.Game.Content.Audio;

/// <summary>A filter with memory: feed it samples in order, one call per sample.</summary>
public interface IFilter
{
    float Process(float input);
}
