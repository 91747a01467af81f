/*
 * Tests how ScreenAdapter sets an object's height, how ScreenController re-applies it to the
 * registered adapters, and how AndroidNotch lowers its object. Tests that build objects open a
 * HeadlessHost first, then compare positions after creation, after UpdateAdapters() or after some
 * simulated time.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Tervalis.Tests.Adaptation;

public class ScreenAdapterTests
{
    private static ScreenAdapter Adapter(bool useNoAds, float height, Vector3 start)
    {
        var go = new GameObject("Banner");
        // The object stays inactive while the fields are set, so the adapter wakes at
        // SetActive(true) with both values in place; on an active object it would wake with the
        // defaults.
        go.SetActive(false);
        go.transform.localPosition = start;
        var adapter = go.AddComponent<ScreenAdapter>();
        adapter.UseNoAdsSettings = useNoAds;
        adapter.NoAdsHeight = height;
        go.SetActive(true);
        return adapter;
    }

    [Theory]
    [InlineData(true, 120f, 120f)]
    [InlineData(true, -35.5f, -35.5f)]
    [InlineData(false, 120f, 7f)]
    public void OnCreation_TheObjectTakesTheNoAdsHeightOnlyWhenAsked_KeepingXAndZ(bool useNoAds, float height, float expectedY)
    {
        using var host = new HeadlessHost();
        ScreenAdapter adapter = Adapter(useNoAds, height, new Vector3(3, 7, -2));

        Assert.Equal(new Vector3(3, expectedY, -2), adapter.transform.localPosition);
        // Moving the object shows that an update sets Y again but keeps the new X and Z, and
        // leaves Y at 50 when the height is not asked for.
        adapter.transform.localPosition = new Vector3(4, 50, 1);
        ScreenController.UpdateAdapters();
        Assert.Equal(new Vector3(4, useNoAds ? height : 50, 1), adapter.transform.localPosition);
        if (useNoAds) Assert.Equal(height, adapter.TransformPosition.Y);
    }

    [Fact]
    public void UpdateAdapters_WithNoneRegistered_DoesNothing()
    {
        using var host = new HeadlessHost();
        ScreenController.UpdateAdapters();
        // With no adapter created the registry is null, not an empty list.
        Assert.Null(ScreenController.AllAdapters);
    }

    [Fact]
    public void ADestroyedAdapter_LeavesTheRegistry_AndTheOthersStillAdapt()
    {
        using var host = new HeadlessHost();
        ScreenAdapter gone = Adapter(true, 10f, Vector3.Zero);
        ScreenAdapter kept = Adapter(true, 20f, Vector3.Zero);
        EngineObject.Destroy(gone.gameObject);
        // The frame lets the destruction complete before the registry is used again.
        host.Frame();

        kept.transform.localPosition = Vector3.Zero;
        ScreenController.UpdateAdapters();

        Assert.Equal(20f, kept.transform.localPosition.Y);
        Assert.Equal([kept], ScreenController.AllAdapters!);
        Assert.Equal(0, host.World.Log.ExceptionCount);
    }

    [Fact]
    public void TheSpecialScreenChecks_AreFalse()
    {
        Assert.False(ScreenController.ThisIsXScreen);
        Assert.False(ScreenController.ThisIsIPad);
    }

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(88, 4.25f)]
    public void AndroidNotch_MovesItsObjectDown_OnlyOnAScreenWithANotch(int topInset, float expectedY)
    {
        using var host = new HeadlessHost();
        host.World.Screen.safeAreaTopInset = topInset;
        var go = new GameObject("Header");
        go.transform.position = new Vector3(1, 5, 2);
        go.AddComponent<AndroidNotch>()._height = 0.75f;
        host.RunFor(0.5);
        // The shift is _height, not the inset: 5 - 0.75 = 4.25 for an inset of 88, and no move for
        // 0.
        Assert.Equal(new Vector3(1, expectedY, 2), go.transform.position);
    }
}
