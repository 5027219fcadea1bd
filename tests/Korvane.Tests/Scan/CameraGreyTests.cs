/*
 * Checks the camera's own path to a barcode against the ZXing library: the grey values it
 * computes, and the photographs it manages to read.
 */
using Korvane.Scan;
using ZXing;

namespace Korvane.Tests.Scan;

public sealed class CameraGreyTests
{
    [Fact]
    public void The_grey_picture_is_the_library_s_own_for_RGBA32_pixels()
    {
        // An odd size, so both the vector loop and the tail after it are checked, with every alpha.
        const int width = 53;
        const int height = 41;
        var rgba = new byte[width * height * 4];
        // The fixed seed gives the same pixels on each run, so a failure can be repeated.
        new Random(27).NextBytes(rgba);
        var grey = new CameraLuminanceSource(width, height);

        grey.Load(rgba);

        var library = new RGBLuminanceSource(rgba, width, height, RGBLuminanceSource.BitmapFormat.RGBA32);
        Assert.Equal(library.Matrix, grey.Matrix);
    }

    [SkippableFact]
    public void The_camera_reads_every_shared_photograph_a_plain_reader_reads()
    {
        string folder = Fixtures.RequireBarcodeFolder();

        var plainReader = new BarcodeReaderGeneric();
        var readByPlain = new List<string>();
        var readByCamera = new List<string>();
        foreach (var (name, picture, text) in FixturePhotographs.Load(folder))
        {
            var plain = plainReader.Decode(picture.Pixels, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.RGBA32);
            // A decoded text that differs from the expected one does not count as read.
            if (plain?.Text == text)
            {
                readByPlain.Add(name);
            }

            if (PQRCodeManager.Decode(picture.Pixels, picture.Width, picture.Height) == text)
            {
                readByCamera.Add(name);
            }
        }

        // Without this, an empty list would let the next check pass without comparing anything.
        Assert.NotEmpty(readByPlain);
        // The comparison runs one way: the camera may read more photographs than the plain reader,
        // but must not miss one that it reads.
        Assert.Empty(readByPlain.Except(readByCamera));
    }
}
