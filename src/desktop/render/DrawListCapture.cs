using Korvane.Engine;
using Korvane.Engine.Platform;
using Korvane.Engine.UI;
using Raylib_cs;
using Zel;

namespace Korvane.Desktop;

/// <summary>
/// The game's screen capture. The engine asks at the end of its frame, before the window has
/// drawn that frame, so the frame's draw list is drawn again into an off-screen picture of the
/// canvas at the window's scale (without the letterbox bars) and written as PNG.
/// </summary>
public sealed class DrawListCapture(DrawListRenderer renderer, Func<DrawList> currentList, Func<float> currentScale) : IScreenCapture
{
    public bool CaptureToFile(string path)
    {
        var scale = MathF.Max(currentScale(), 0.25f);
        var width = (int)MathF.Round(CanvasViewport.CanvasWidth * scale);
        var height = (int)MathF.Round(CanvasViewport.CanvasHeight * scale);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Render(currentList(), new CanvasViewport(scale, 0f, 0f));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures are stored bottom row first.
                Raylib.ImageFlipVertical(ref image);
                if (ScreenshotWriter.Export(ref image, path) is not { } problem)
                {
                    return true;
                }
                Log.Warning($"the screen capture {PrintableText.Clean(path)} was not written: {PrintableText.Clean(problem)}");
                return false;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
