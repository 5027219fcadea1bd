/*
 * Writes small picture files through the engine's own PNG encoder and StbImageWriteSharp, so tests
 * can call it from threads other than the window's.
 */
using Korvane.Engine.Media;
using StbImageWriteSharp;
using EngineColor = Korvane.Engine.Color;

namespace Korvane.Desktop.Tests;

/// <summary>Picture files for the camera tests, written without raylib, which belongs to the test window's thread.</summary>
internal static class PictureFiles
{
    /// <summary>
    /// Opaque, with green and blue at 0, so the red value alone tells one picture from another.
    /// </summary>
    public static void WriteSolidPng(string path, int size, byte red)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, EngineColor.FromRgba(red, 0, 0, 255));
            }
        }
        File.WriteAllBytes(path, texture.EncodeToPng());
    }

    public static void WriteJpeg(string path, CameraFrame frame)
    {
        using var file = File.Create(path);
        // Quality 90 is lossy: compare decoded colours with a tolerance.
        new ImageWriter().WriteJpg(frame.Rgba, frame.Width, frame.Height, ColorComponents.RedGreenBlueAlpha, file, 90);
    }
}
