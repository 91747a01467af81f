using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Archers;
using Arrowfall.Game.Content.Bows;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// What the shop sells: every player skin registered under "Players", listed with its icon from "PlayerIcons" and built
/// the first time it is shown (its archer is also its shop model and its reveal model), every bow of the catalogue with its meshes and icon, and the two tile templates with the lists that
/// hold them.
/// </summary>
internal static class ShopStock
{
    /// <summary>Stocks <paramref name="shop"/>, whose tiles go under <paramref name="skins"/> and <paramref name="bows"/>; the shop must not be awake yet.</summary>
    public static void Fill(Shop shop, RectTransform skins, RectTransform bows)
    {
        ResourceRegistry resources = World.Current.Resources;
        int count = resources.Count("Players");
        for (int i = 0; i < count; i++)
        {
            string name = $"Player_{i}";
            var skin = new ShopSkin(name, resources.Load<Sprite>($"{ArcherIcon.Folder}/{name}"), () => resources.Load($"Players/{name}"));
            shop.AllPlayerPrefabs.Add(skin);
            shop.AllSkin.Add(skin);
            shop.AllSkinForLootbox.Add(skin);
        }
        foreach (BowLook bow in BowCatalog.Bows)
        {
            shop.AllBowsMesh.Add(BowMeshes.Bow(bow));
            shop.AllBowsOutlineMesh.Add(BowMeshes.Outline(bow));
            shop.AllArrowMesh.Add(BowMeshes.Arrow(bow));
            shop.AllBowsIco.Add(BowIcon.Of(bow));
        }
        shop.Container = ShopTiles.Skin();
        shop.ContainerBow = ShopTiles.Bow();
        shop.ContainerPlace = skins;
        shop.ContainerPlaceForBow = bows;
    }
}
