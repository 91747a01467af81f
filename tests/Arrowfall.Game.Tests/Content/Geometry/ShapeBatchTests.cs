/*
 * Checks the meshes a batch of coloured shapes builds into, by counting vertices and comparing
 * colours and bounds: Build with its chain of simpler detail levels, and BuildInPieces with its
 * split by ground position.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Content.Geometry;

namespace Arrowfall.Game.Tests.Content.Geometry;

public class ShapeBatchTests
{
    // A faceted ball of 8 slices and 5 bands has 64 facets (192 vertices); its simpler versions 6 × 4 (36 facets, 108
    // vertices, straying up to 0.09995 of its size) and 4 × 3 (16 facets, 48 vertices, 0.19381); a box has 24 vertices.
    [Fact]
    public void Build_MakesSmallRoundPartsSimpler_LevelByLevel_WhileLargeOnesWaitForALargerBudget()
    {
        var batch = new ShapeBatch()
            .Add(Shapes.Ball, Color.red, Vector3.Zero, Quaternion.Identity, new Vector3(0.04f))
            .Add(Shapes.Ball, Color.green, new Vector3(5, 0, 0), Quaternion.Identity, new Vector3(3f))
            .Add(Shapes.Box, Color.blue, new Vector3(0, 2, 0), Quaternion.Identity, Vector3.One);

        var mesh = batch.Build("props");
        var levels = mesh.detailLevels;

        Assert.Equal(408, mesh.vertexCount);
        // With red, green and box in turn: 192 + 192 + 24 = 408 in full, then 108 + 192 + 24 =
        // 324, 48 + 192 + 24 = 264 and 48 + 108 + 24 = 180. The large green ball gives way only at
        // the last level.
        Assert.Equal(new[] { 324, 264, 180 }, levels.Select(level => level.mesh.vertexCount));
        // Each error is a ball's stray times its size: 0.09995 × 0.04, 0.19381 × 0.04, then
        // 0.09995 × 3 once the green ball is simplified.
        Assert.Equal(new[] { 0.0040f, 0.0078f, 0.2998f }, levels.Select(level => MathF.Round(level.error, 4)));
        // Each level must still hold all three parts' colours, so no part may vanish as it gets
        // simpler; sorting makes the order of parts irrelevant.
        Assert.All(levels, level => Assert.Equal(
            new[] { Color.red, Color.green, Color.blue }.Select(c => (Color32)c).Select(c => (c.r, c.g, c.b, c.a)).Order(),
            level.mesh.colors.Select(c => (Color32)c).Select(c => (c.r, c.g, c.b, c.a)).Distinct().Order()));
        Assert.All(levels, level => Near(mesh.bounds.center, level.mesh.bounds.center, 0.05f));
    }

    [Fact]
    public void Build_WithoutRoundParts_GivesNoLevels()
    {
        var mesh = new ShapeBatch().Add(Shapes.Box, Color.white, Vector3.Zero).Add(Shapes.Post, Color.white, Vector3.One).Build("posts");

        Assert.False(mesh.hasDetailLevels);
    }

    [Fact]
    public void BuildInPieces_GroupsPartsBySquareOfGround_APartLargerThanASquareInALargerOne()
    {
        // With 6 m squares the two red boxes share one, their heights not counting, and the green
        // box at x = 20 falls in another. The blue box is centred among the red ones but is 30 m
        // wide, so it gets its own piece.
        var batch = new ShapeBatch()
            .Add(Shapes.Box, Color.red, new Vector3(1, 0, 1))
            .Add(Shapes.Box, Color.red, new Vector3(4, 3, 5))
            .Add(Shapes.Box, Color.green, new Vector3(20, 0, 1))
            .Add(Shapes.Box, Color.blue, new Vector3(3, 0, 3), Quaternion.Identity, new Vector3(30, 1, 30));

        var mesh = batch.BuildInPieces("ground", 6f);
        var pieces = mesh.pieces;

        Assert.Equal(96, mesh.vertexCount);
        Assert.Equal(new[] { 48, 24, 24 }, pieces.Select(piece => piece.vertexCount));
        Assert.Equal(new[] { Color.red, Color.green, Color.blue }.Select(c => (Color32)c), pieces.Select(piece => (Color32)piece.colors[0]));
        // The pieces together must span exactly the whole mesh's bounds.
        var union = pieces[0].bounds;
        foreach (var piece in pieces)
            union.Encapsulate(piece.bounds);
        Assert.Equal(mesh.bounds, union);
    }
}
