using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Services;
using Arrowfall.Sdks.Shine;
using static Arrowfall.Game.Content.Scene.HudElements;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The look of a button that offers a rewarded video: its face in its own colour with a band of light sweeping
/// across it while a video is ready, greyed and still while none is (checked every 0.1 s).
/// </summary>
internal static class VideoOfferLook
{
    /// <summary>The face of a button whose video is not ready.</summary>
    public static readonly Color Unavailable = Color.FromHex("#6B7280");

    private static readonly Sprite s_band = Band(48, 8);

    /// <summary>Gives <paramref name="button"/> (with the image of its face) the availability colours and the shine.</summary>
    public static void Equip(Button button, Color normal) => Equip(button.GetComponent<Image>()!, normal);

    /// <summary>Gives the video offer whose face is <paramref name="face"/> the availability colours and the shine.</summary>
    public static void Equip(Image face, Color normal)
    {
        GameObject go = face.gameObject;
        // The mask is the face's own rectangle, so the band stays on the face while children outside it (a refusal below) still show.
        RectTransform mask = Cover(go.transform, "ShineMask");
        mask.gameObject.AddComponent<RectMask>();
        RectTransform band = Image(mask.transform, "Shine", Place.Centre(0, 0, 90, 420), s_band, Color.white).rectTransform;
        band.transform.localRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 0.35f);
        band.GetComponent<Image>()!.raycastTarget = false;
        band.gameObject.SetActive(false);
        var shine = mask.gameObject.AddComponent<UIShine>();
        shine.Band = band;
        var check = go.AddComponent<CheckAds>();
        check.WhatNeedEdit = face;
        check._shine = shine;
        check.NormalColor = normal;
        check.NoActiveColor = Unavailable;
    }

    // A soft upright stripe: clear at its sides, nearly white in its middle.
    private static Sprite Band(int width, int height)
    {
        return SpriteCanvas.Painted(width, height, "ShineBand", canvas =>
        {
            canvas.Fill(_ => -1f, p => Color.white.WithAlpha(0.8f * MathF.Max(0f, 1f - MathF.Abs(2f * p.X / width - 1f))));
        });
    }
}
