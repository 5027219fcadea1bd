using Korvane.Engine;
using Korvane.Engine.Media;

namespace Zel;

/// <summary>Reads render textures back.</summary>
public sealed class ZelRenderTextureUtility
{
    /// <summary>The render texture's picture as an RGB PNG (alpha dropped); none without a
    /// texture. The render target in use before the call is restored.</summary>
    public static byte[]? ToPNG(RenderTexture? renderTexture)
    {
        if (renderTexture is null)
        {
            return null;
        }

        var texture = new Texture2D(renderTexture.Width, renderTexture.Height, hasAlpha: false);
        var previous = RenderTexture.Active;
        RenderTexture.Active = renderTexture;
        try
        {
            texture.ReadPixels(new Rect(0f, 0f, renderTexture.Width, renderTexture.Height), 0, 0);
            texture.Apply();
            return texture.EncodeToPng();
        }
        finally
        {
            RenderTexture.Active = previous;
        }
    }
}
