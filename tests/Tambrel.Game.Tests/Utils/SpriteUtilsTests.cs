/*
 * Builds the mesh of a shape that covers part of a flag and checks its vertices, triangles and
 * material offsets.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Utils;

namespace Tambrel.Game.Tests.Utils;

public sealed class SpriteUtilsTests
{
    [Theory]
    [InlineData(400, 10)]
    [InlineData(180, 4)]
    [InlineData(10, 2)]
    public void A_piece_of_a_flag_gets_its_share_of_the_grid(int height, int rows)
    {
        var sprite = new ShapeSprite(new(1200, 800), $"M600 0h600v{height}h-600z");
        var material = new Material();

        SpriteUtils.UpdateFlagSpriteVerticesAndTriangles(sprite, material, sprite.Size, vertexRowCount: 20, vertexColumnCount: 6);

        var (vertices, triangles) = sprite.Mesh!;
        // The 600 of 1200 width takes 3 of 6 columns. Height 180 of 800 gives 4.5 of 20 rows, cut
        // to 4, and height 10 is raised to 2.
        Assert.Equal((rows * 3, (rows - 1) * 12), (vertices.Length, triangles.Length));
        Assert.Equal((new Vector2(600, 800), new Vector2(1200, 800 - height)), (vertices[0], vertices[^1]));
        Assert.Equal([0, 4, 3, 0, 1, 4], triangles[..6].Select(index => (int)index));
        Assert.Equal((0.5f, 1 - height / 800f), (material.GetFloat("_MinUVX"), material.GetFloat("_MinUVY")));
    }
}
