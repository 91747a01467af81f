using System.Collections;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Timing;

namespace Arrowfall.Game.Scenery;

/// <summary>
/// A loot box that opens with a show: a tap (or the reveal that holds it) plays its opening clip with a burst and a
/// glow, and 1.55 s later the light inside fades from 5 to 0 over 1.8 s as god rays rise out of it. Each time the box
/// is shown again it is closed again, so a reveal can be played more than once.
/// </summary>
public class Loot_Box_FX : Component
{
    /// <summary>Seconds from the start of the opening to the open box.</summary>
    private const float OpeningSeconds = 1.55f;

    /// <summary>Carries the box's opening clip.</summary>
    public GameObject? lootBoxAnim;

    /// <summary>The burst shown while the box opens.</summary>
    public GameObject? lootBoxFX;

    /// <summary>The light inside the box.</summary>
    public Light? insideLight;

    /// <summary>The rays shown once the box is open.</summary>
    public GameObject? godRays;

    /// <summary>The glow shown while the box opens.</summary>
    public GameObject? buildupGlow;

    /// <summary>The inside light's intensity at the start and at the end of its fade, and the fade's seconds.</summary>
    public readonly float fadeStart = 5f, fadeEnd = 0f, fadeTime = 1.8f;

    /// <summary>Seconds of the fade so far.</summary>
    public float t;

    /// <summary>True once the box has opened.</summary>
    public bool boxOpened;

    // An opening under way: a second press before the box is open must not start its burst and fade again.
    private bool _opening;

    // Hidden effects from the first frame on, and closed again each time the box is shown.
    protected override void OnEnable() => Close();

    protected override void Update()
    {
        if (Input.GetButtonDown("Fire1")) Open();
    }

    /// <summary>Opens the box unless it is open or opening already.</summary>
    public void Open()
    {
        if (boxOpened || _opening) return;
        _opening = true;
        StartCoroutine(OpenBox());
    }

    /// <summary>The opening: the clip, the burst and the glow; once open, the light's fade and the rays.</summary>
    public IEnumerator OpenBox()
    {
        lootBoxAnim?.GetComponent<ClipPlayer>()?.Play();
        SetActive(lootBoxFX, true);
        SetActive(buildupGlow, true);
        yield return new WaitForSeconds(OpeningSeconds);
        StartCoroutine(FadeLight());
        SetActive(godRays, true);
        boxOpened = true;
        _opening = false;
    }

    /// <summary>Dims the inside light from <see cref="fadeStart"/> to <see cref="fadeEnd"/> over <see cref="fadeTime"/> seconds of scaled time.</summary>
    public IEnumerator FadeLight()
    {
        while (t < fadeTime)
        {
            t += Time.deltaTime;
            if (insideLight.Exists()) insideLight.intensity = fadeStart + (fadeEnd - fadeStart) * Math.Clamp(t / fadeTime, 0f, 1f);
            yield return null;
        }
        t = 0f;
    }

    // Closed: no burst, rays or glow, the light at its brightest, ready to open.
    private void Close()
    {
        StopAllCoroutines();
        SetActive(lootBoxFX, false);
        SetActive(godRays, false);
        SetActive(buildupGlow, false);
        if (insideLight.Exists()) insideLight.intensity = fadeStart;
        boxOpened = false;
        _opening = false;
        t = 0f;
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }
}
