using Arrowfall.Engine.Core;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class AutoplayShopTests
{
    [Fact]
    public void TheBuiltInPlayer_ClaimsTheSkinItWins_UnlocksTheBowAJackpotLeft_AndChoosesBothInTheShop()
    {
        string directory = MainSceneHost.StoredProgress(store => store.SetInt("CanOpenBow2", 1));
        using MainSceneHost scene = MainSceneHost.Create(directory, gameContent: true, scriptedAims: false);
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 2;
        Shop shop = Shop.Instance!;

        scene.Host.RunUntil(() => scene.Game.CountWin >= 2 && shop.ActiveContainer!.id == 2 && shop.ActiveBowContainer!.id == 2 && !shop.IsOpen,
            400, "the second skin and the second bow chosen");

        Assert.Equal("Player_1(Clone)", scene.Fight.PlayerArcher!.name);
        Assert.Same(shop.AllBowsMesh[1], scene.Fight.PlayerArcher.BowMeshRenderer!.sharedMesh);
        Assert.Equal((1, 1, 1, 1), (scene.StoreOnDisk().GetInt("isOpenPlayer2"), scene.StoreOnDisk().GetInt("isSelectedSkin2"),
            scene.StoreOnDisk().GetInt("isOpenBow2"), scene.StoreOnDisk().GetInt("isSelectedBowSkin2")));
        Assert.Equal((0, 0), (scene.World.Log.ErrorCount, scene.World.Log.ExceptionCount));
    }
}
