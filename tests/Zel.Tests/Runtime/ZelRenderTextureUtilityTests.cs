/*
 * Checks that ZelRenderTextureUtility.ToPNG gives an opaque picture, leaves the active render
 * target as it was, and returns null for no texture.
 */
using Korvane.Engine.Media;

namespace Zel.Tests.Runtime;

public sealed class ZelRenderTextureUtilityTests
{
    [Fact]
    public void ToPNG_encodes_the_picture_without_alpha_and_restores_the_render_target()
    {
        using var loop = new EngineLoop();
        var picture = new RenderTexture(2, 1);
        // Four bytes a pixel: a half-transparent red and a fully transparent blue; both must
        // decode with alpha 255.
        picture.ColorBuffer.SetPixels([255, 0, 0, 128, 0, 0, 255, 0]);
        var screen = new RenderTexture(4, 4);
        RenderTexture.Active = screen;

        var png = ZelRenderTextureUtility.ToPNG(picture);

        Assert.Same(screen, RenderTexture.Active);
        var decoded = Texture2D.Decode(png!);
        Assert.Equal((2, 1), (decoded.Width, decoded.Height));
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 255], decoded.Pixels);
        // The active target is static, so it is cleared to keep it from later tests.
        RenderTexture.Active = null;
    }

    [Fact]
    public void ToPNG_of_no_texture_is_none()
        => Assert.Null(ZelRenderTextureUtility.ToPNG(null));
}
