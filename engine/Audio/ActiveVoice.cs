namespace Arrowfall.Engine.Audio;

/// <summary>A voice that is sounding: which source owns it, how loud it is and when it ends on the unscaled clock.</summary>
internal struct ActiveVoice
{
    public int Id;
    public AudioSource Source;
    public float Scale;
    public float Volume;
    public bool Loop;
    public double EndsAt;

    public readonly bool SoundsAt(double now) => Loop || EndsAt > now;
}
