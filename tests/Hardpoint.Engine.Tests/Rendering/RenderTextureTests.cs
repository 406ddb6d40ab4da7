/*
 * Checks that render textures get distinct ids, track their own created state and refuse bad
 * arguments in the constructor.
 */
using Hardpoint.Engine.Rendering;

namespace Hardpoint.Engine.Tests.Rendering;

public class RenderTextureTests
{
    [Fact]
    public void A_texture_has_its_own_id_and_stays_created_until_released()
    {
        var first = new RenderTexture(256, 256, 32);
        var second = new RenderTexture(256, 256, 32);
        Assert.NotEqual(first.Id, second.Id);
        Assert.True(first.IsCreated);

        first.Release();
        // A repeated release must do no harm, and neither call may touch the second texture.
        first.Release();
        Assert.False(first.IsCreated);
        Assert.True(second.IsCreated);
    }

    /// <summary>
    /// Each row breaks one argument only: zero width, negative height, a width one past MaxSize,
    /// then a depth of 8 bits.
    /// </summary>
    [Theory]
    [InlineData(0, 256, 24)]
    [InlineData(256, -1, 24)]
    [InlineData(RenderTexture.MaxSize + 1, 16, 24)]
    [InlineData(256, 256, 8)]
    public void A_texture_of_an_impossible_size_or_depth_is_refused(int width, int height, int depthBits)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(width, height, depthBits));
        Assert.Contains("render texture", error.Message);
    }
}
