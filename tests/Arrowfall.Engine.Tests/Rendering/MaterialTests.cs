/*
 * Pins down when renderers share a material and when one gets a copy of its own. Writing
 * sharedMaterial stores the given instance, while reading material swaps a shared instance for a
 * private copy, so the order of reads and writes within a test matters. The tests that build game
 * objects create a HeadlessHost first and keep it until they end; the last one copies a Material
 * directly and needs no host.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Assigns through sharedMaterial, so two archers given the same skin hold one instance and no
    /// copy exists until material is read.
    /// </summary>
    private static MeshRenderer Archer(string name, Material skin)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.sharedMaterial = skin;
        return renderer;
    }

    [Fact]
    public void Material_IsThisRenderersOwnCopy_SoAHitFlashOnOneArcherLeavesTheOtherAlone()
    {
        using var host = new HeadlessHost();
        var skin = new Material("Skin") { color = Color.blue, emissionColor = Color.black, blendMode = BlendMode.Transparent };
        MeshRenderer player = Archer("player", skin);
        MeshRenderer enemy = Archer("enemy", skin);

        // This first read makes the copy and also puts it in the renderer's sharedMaterial slot,
        // so the write below cannot reach skin.
        Material flash = player.material;
        flash.color = Color.red;

        Assert.NotSame(skin, flash);
        // A second read must return the same copy, or the red set above would be lost.
        Assert.Same(flash, player.material);
        Assert.Same(flash, player.sharedMaterial);
        Assert.Equal("Skin (Instance)", flash.name);
        Assert.Equal(BlendMode.Transparent, flash.blendMode);
        Assert.Equal(Color.blue, skin.color);
        Assert.Same(skin, enemy.sharedMaterial);
        Assert.Equal(Color.blue, enemy.sharedMaterial!.color);
    }

    [Fact]
    public void SharedMaterial_ChangesEveryRendererThatUsesIt()
    {
        using var host = new HeadlessHost();
        var outfit = new Material("Outfit");
        MeshRenderer a = Archer("a", outfit);
        MeshRenderer b = Archer("b", outfit);

        a.sharedMaterial!.color = Color.green;

        Assert.Equal(Color.green, b.sharedMaterial!.color);
    }

    [Fact]
    public void AssignedMaterial_IsUsedAsItIs_AndASharedOneAssignedLaterIsCopiedAgainOnDemand()
    {
        using var host = new HeadlessHost();
        var first = new Material("First");
        var second = new Material("Second");
        MeshRenderer renderer = Archer("fan", first);

        // Assigning through material hands the instance over as the renderer's own, so the read
        // below makes no copy.
        renderer.material = first;
        Assert.Same(first, renderer.material);

        // Assigning through sharedMaterial ends that ownership. The read on the next line makes
        // the copy whose name is then checked.
        renderer.sharedMaterial = second;
        Assert.NotSame(second, renderer.material);
        Assert.Equal("Second (Instance)", renderer.sharedMaterial!.name);
    }

    [Fact]
    public void Material_WithoutASharedOne_IsANewWhiteMaterial()
    {
        using var host = new HeadlessHost();
        var renderer = new GameObject("plain").AddComponent<MeshRenderer>();

        // Has to come before material is read, because that read fills the empty slot.
        Assert.Null(renderer.sharedMaterial);
        Assert.Equal(Color.white, renderer.material.color);
        Assert.Same(renderer.material, renderer.sharedMaterial);
    }

    [Fact]
    public void InstantiatedCopy_SharesTheMaterial_UntilItAsksForItsOwn()
    {
        using var host = new HeadlessHost();
        GameObject template = GameObject.CreateTemplate("Arrow");
        var skin = new Material("Wood");
        template.AddComponent<MeshRenderer>().sharedMaterial = skin;
        MeshRenderer live = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        MeshRenderer other = EngineObject.Instantiate(template).GetComponent<MeshRenderer>()!;

        Assert.Same(skin, live.sharedMaterial);
        live.material.color = Color.red;
        // Cloned while live already owns a red copy. The clone must not count that copy as its
        // own, or painting it yellow would recolour live too.
        MeshRenderer copyOfLive = EngineObject.Instantiate(live.gameObject).GetComponent<MeshRenderer>()!;
        copyOfLive.material.color = Color.yellow;

        Assert.Equal(Color.white, skin.color);
        Assert.Same(skin, other.sharedMaterial);
        Assert.Equal(Color.red, live.material.color);
        Assert.Equal(Color.yellow, copyOfLive.material.color);
    }

    [Fact]
    public void MaterialCopy_CarriesEverySetting()
    {
        var texture = new Sprite(2, 2);
        var source = new Material("Glow") { color = Color.cyan, emissionColor = Color.yellow, mainTexture = texture, blendMode = BlendMode.Additive };

        var copy = new Material(source);

        Assert.Equal(("Glow", Color.cyan, Color.yellow, BlendMode.Additive), (copy.name, copy.color, copy.emissionColor, copy.blendMode));
        // The texture is carried over by reference, not duplicated.
        Assert.Same(texture, copy.mainTexture);
    }
}
