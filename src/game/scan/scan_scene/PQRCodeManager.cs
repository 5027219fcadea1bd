using Korvane.Engine.Media;
using ZXing;
using ZXing.Common;

namespace Korvane.Scan;

/// <summary>The barcode reader and writer of the Scan scene.</summary>
public sealed class PQRCodeManager
{
    /// <summary>The text that stands for "nothing decoded".</summary>
    public const string NoCodeText = "-1";

    /// <summary>What the reader looks for: the codes on products and phone screens, and no others.</summary>
    public static readonly IReadOnlyList<BarcodeFormat> Formats =
    [
        BarcodeFormat.EAN_13, BarcodeFormat.EAN_8, BarcodeFormat.UPC_A, BarcodeFormat.UPC_E,
        BarcodeFormat.CODE_128, BarcodeFormat.CODE_39, BarcodeFormat.ITF, BarcodeFormat.QR_CODE, BarcodeFormat.DATA_MATRIX,
    ];

    // Made once per process: building the reader's decoders is not free.
    private static readonly BarcodeReaderGeneric reader = CreateReader();
    private static FrameBuffers? t_buffers;
    private static FrameBuffers? t_previousBuffers;

    /// <summary>The text decoded from the camera's picture of this frame, or <see cref="NoCodeText"/> without a new picture or a code.</summary>
    public string read(WebCamTexture? cameraTexture)
    {
        if (cameraTexture is null || !cameraTexture.IsPlaying || !cameraTexture.DidUpdateThisFrame)
        {
            return NoCodeText;
        }

        return Decode(cameraTexture.Pixels32.Span, cameraTexture.Width, cameraTexture.Height);
    }

    /// <summary>Fills <paramref name="textture"/> with a QR code of <paramref name="inputString"/> at the picture's size.</summary>
    public void create(string inputString, Texture2D textture)
    {
        textture.SetPixels(Write(inputString, textture.Width, textture.Height));
        textture.Apply();
    }

    /// <summary>The text of the first code found in an RGBA32 picture (row 0 at the top), or <see cref="NoCodeText"/>.</summary>
    public static string Decode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (t_buffers is null || !t_buffers.Fits(width, height))
        {
            // Pictures that take turns between two sizes swap two sets of buffers.
            var reused = t_previousBuffers is { } previous && previous.Fits(width, height) ? previous : null;
            t_previousBuffers = t_buffers;
            t_buffers = reused ?? new FrameBuffers(width, height);
        }

        t_buffers.Luminance.Load(rgba);
        return reader.Decode(t_buffers.Luminance)?.Text ?? NoCodeText;
    }

    /// <summary>
    /// Reads a drawn product code and a picture without one with a reader of its own, safe on any
    /// thread, so the library's reading code is compiled before the camera's first picture.
    /// </summary>
    public static void Rehearse()
    {
        const int width = 320;
        const int height = 160;
        var rehearsal = new BarcodeReaderGeneric();
        rehearsal.Options.PossibleFormats = [.. Formats];
        rehearsal.Decode(Render(BarcodeFormat.EAN_13, "4901234567894", width, height, margin: 10), width, height, RGBLuminanceSource.BitmapFormat.RGBA32);
        rehearsal.Decode(new byte[width * height * 4], width, height, RGBLuminanceSource.BitmapFormat.RGBA32);
    }

    /// <summary>An RGBA32 picture of <paramref name="content"/> as a barcode of <paramref name="format"/>.</summary>
    internal static byte[] Render(BarcodeFormat format, string content, int width, int height, int margin)
    {
        var writer = new BarcodeWriterPixelData
        {
            Format = format,
            Options = new EncodingOptions { Width = width, Height = height, Margin = margin },
        };
        var picture = writer.Write(content);
        if (picture.Width != width || picture.Height != height)
        {
            throw new InvalidOperationException($"The barcode writer made {picture.Width} × {picture.Height}, not {width} × {height}.");
        }

        byte[] rgba = picture.Pixels;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 2]) = (rgba[i + 2], rgba[i]);
        }

        return rgba;
    }

    private static BarcodeReaderGeneric CreateReader()
    {
        // The camera's own grey picture gets the binarizer that keeps its buffers between frames.
        var created = new BarcodeReaderGeneric(
            null,
            source => t_buffers is { } buffers && ReferenceEquals(source, buffers.Luminance) ? buffers.Binarizer : new HybridBinarizer(source),
            null);
        created.Options.PossibleFormats = [.. Formats];
        return created;
    }

    private static byte[] Write(string content, int width, int height)
        => Render(BarcodeFormat.QR_CODE, content, width, height, margin: 4);

    /// <summary>The grey picture and binarizer of one frame size, kept from frame to frame.</summary>
    private sealed class FrameBuffers
    {
        public FrameBuffers(int width, int height)
        {
            Luminance = new CameraLuminanceSource(width, height);
            Binarizer = new CameraBinarizer(Luminance);
        }

        public CameraLuminanceSource Luminance { get; }

        public CameraBinarizer Binarizer { get; }

        public bool Fits(int width, int height) => Luminance.Width == width && Luminance.Height == height;
    }
}
