using System.Collections;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.UI;
using Arrowfall.Sdks.Shine;

namespace Arrowfall.Game.Services;

/// <summary>
/// On a button that offers a rewarded video: every 0.1 s (scaled time) while the button is active, its image takes
/// <see cref="NormalColor"/> and its shine runs when a video is ready, and <see cref="NoActiveColor"/> without the
/// shine when none is.
/// </summary>
public class CheckAds : Component
{
    /// <summary>Seconds between two checks.</summary>
    private const float CheckInterval = 0.1f;

    /// <summary>The button image whose colour shows whether a video is ready; set in the scene.</summary>
    public Image? WhatNeedEdit;

    /// <summary>The button's shine; the scene may set it, else it is looked up on this object on the first frame.</summary>
    public UIShine? _shine;

    private AdsController? _ads;

    public Color NormalColor = Color.white;
    public Color NoActiveColor = Color.gray;

    protected override void OnEnable() => StartCoroutine(Check());

    protected override void Start()
    {
        if (!_shine.Exists()) _shine = GetComponent<UIShine>();
    }

    private IEnumerator Check()
    {
        var wait = new WaitForSeconds(CheckInterval);
        while (true)
        {
            Show(Ads is { } ads && ads.CanWatchVideo());
            yield return wait;
        }
    }

    // Looked for quietly until found: the buttons come up before the ads controller at start-up.
    private AdsController? Ads => _ads.Exists() ? _ads : _ads = gameObject.world.Managers.Find<AdsController>();

    private void Show(bool ready)
    {
        if (_shine.Exists()) _shine.enabled = ready;
        if (WhatNeedEdit.Exists()) WhatNeedEdit.color = ready ? NormalColor : NoActiveColor;
    }
}
