/*
 * Checks that the shop lists its skins by name and icon while building just the one on the stand,
 * and that another is built when its template is read or its tile is tapped. The first test walks
 * the list and compares each template with the registered resource; the second taps an owned
 * skin's tile and follows it to the stand and into the fight.
 */
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class ShopSkinListTests
{
    [Fact]
    public void TheShop_ListsEverySkinByNameAndIcon_BuildingOnlyTheOneOnItsStand_AndBuildsTheOthersAsRegisteredWhenAskedFor()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.Frame();
        Shop shop = Shop.Instance!;

        Assert.Equal(["Player_0", "Player_1", "Player_2", "Player_3", "Player_4", "Player_5"], shop.AllPlayerPrefabs.Select(skin => skin.Name));
        // Has to come before the loop below, because reading Template builds the skin and would
        // turn these flags true.
        Assert.Equal([true, false, false, false, false, false], shop.AllPlayerPrefabs.Select(skin => skin.IsBuilt));
        Assert.Equal(shop.AllPlayerPrefabs.Select(skin => skin.Icon), shop.AllContainer.Select(tile => tile.CharacterIco!.sprite));
        Assert.All(shop.AllPlayerPrefabs, skin => Assert.NotNull(skin.Icon));

        // Starts at 1, since the skin at index 0 is already built for the stand.
        for (int i = 1; i < shop.AllPlayerPrefabs.Count; i++)
        {
            ShopSkin skin = shop.AllPlayerPrefabs[i];
            GameObject? template = skin.Template;

            Assert.NotNull(template);
            // Same instance, not just an equal one: the skin, the resource path and the tile must
            // share a single template.
            Assert.Same(Resources.Load($"Players/Player_{i}"), template);
            Assert.Same(template, shop.AllContainer[i].Archer);
            Assert.Equal(skin.Name, template.name);
            Archer archer = template.GetComponent<Archer>()!;
            Assert.True(archer.isPlayer);
            Assert.Same(skin.Icon, archer._archerIcon);
        }
    }

    [Fact]
    public void ChoosingAnOwnedSkin_BuildsIt_ShowsItOnTheStand_AndPutsItIntoTheFight()
    {
        // Tile ids count from 1, so isOpenPlayer4 owns the tile and skin at index 3.
        string directory = MainSceneHost.StoredProgress(store => store.SetInt("isOpenPlayer4", 1));
        using var scene = MainSceneHost.Create(directory, gameContent: true);
        scene.Host.RunFor(0.5);
        Shop shop = Shop.Instance!;
        ShopView screen = shop.GetComponent<ShopView>()!;
        screen.OpenShop();
        scene.Host.Frame();
        Assert.False(shop.AllPlayerPrefabs[3].IsBuilt);

        scene.TapOn(shop.AllContainer[3].gameObject);

        Assert.True(shop.AllPlayerPrefabs[3].IsBuilt);
        Assert.Same(shop.AllContainer[3], shop.ActiveContainer);
        // The stand and the fight are compared by icon, which ties each archer to the skin's list
        // entry without relying on object names.
        Assert.Same(shop.AllPlayerPrefabs[3].Icon, shop.CurrentMeshAvatar!.GetComponent<Archer>()!._archerIcon);
        Assert.Same(shop.AllPlayerPrefabs[3].Icon, scene.Fight.PlayerArcher!._archerIcon);
        // Choosing one skin must not build its neighbours; index 1 stands as the sample.
        Assert.False(shop.AllPlayerPrefabs[1].IsBuilt);
    }
}
