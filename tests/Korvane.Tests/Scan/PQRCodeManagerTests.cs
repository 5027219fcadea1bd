/*
 * Checks the barcode reader and writer without starting a game. Pictures come from ScanWorld,
 * which draws them with the barcode library, or from the manager's own create and Render, and go
 * straight into the static Decode as RGBA bytes with a width and height. The expected result is
 * either the exact text or NoCodeText. Two tests depend on the order of their Decode calls,
 * because the decoder keeps its buffers between calls.
 */
using Korvane.Engine.Media;
using Korvane.Scan;
using ZXing;

namespace Korvane.Tests.Scan;

public sealed class PQRCodeManagerTests
{
    [Fact]
    public void A_QR_picture_it_creates_reads_back_as_its_text()
    {
        var picture = new Texture2D(256, 256);
        // The version is noted first, so that a rise proves create changed the texture's pixels.
        int version = picture.Version;

        new PQRCodeManager().create("KORVANE 4901234567894", picture);

        Assert.True(picture.Version > version);
        Assert.Equal("KORVANE 4901234567894", PQRCodeManager.Decode(picture.Pixels, picture.Width, picture.Height));
    }

    [Fact]
    public void Without_a_new_camera_picture_nothing_is_read()
    {
        var reader = new PQRCodeManager();

        Assert.Equal(PQRCodeManager.NoCodeText, reader.read(null));
        Assert.Equal(PQRCodeManager.NoCodeText, reader.read(new WebCamTexture("none", 1280, 720, 60)));
    }

    [Theory]
    [InlineData(BarcodeFormat.EAN_13, "4901234567894")]
    [InlineData(BarcodeFormat.EAN_8, "49012347")]
    [InlineData(BarcodeFormat.UPC_A, "036000291452")]
    [InlineData(BarcodeFormat.UPC_E, "01234565")]
    [InlineData(BarcodeFormat.CODE_128, "KORVANE-128")]
    [InlineData(BarcodeFormat.CODE_39, "KORVANE39")]
    [InlineData(BarcodeFormat.ITF, "12345678901231")]
    [InlineData(BarcodeFormat.QR_CODE, "KORVANE QR 4901234567894")]
    [InlineData(BarcodeFormat.DATA_MATRIX, "KORVANE DATA MATRIX")]
    public void Each_code_of_products_and_phones_is_read(BarcodeFormat format, string content)
    {
        var frame = ScanWorld.Frame(format, content);

        Assert.Equal(content, PQRCodeManager.Decode(frame.Rgba, frame.Width, frame.Height));
    }

    [Theory]
    [InlineData(BarcodeFormat.PDF_417, "KORVANE PDF")]
    [InlineData(BarcodeFormat.AZTEC, "KORVANE AZTEC")]
    [InlineData(BarcodeFormat.CODABAR, "A123456B")]
    [InlineData(BarcodeFormat.CODE_93, "KORVANE93")]
    public void Other_codes_are_not_looked_for(BarcodeFormat format, string content)
    {
        // These pictures hold well-formed codes, so NoCodeText here means the format is left out,
        // not that the drawing is bad.
        var frame = ScanWorld.Frame(format, content);

        Assert.Equal(PQRCodeManager.NoCodeText, PQRCodeManager.Decode(frame.Rgba, frame.Width, frame.Height));
    }

    [Fact]
    public void Each_frame_is_read_afresh_although_the_buffers_are_kept()
    {
        var qr = ScanWorld.Frame(BarcodeFormat.QR_CODE, "FIRST");
        var matrix = ScanWorld.Frame(BarcodeFormat.DATA_MATRIX, "SECOND");
        var blank = ScanWorld.Blank();
        var small = ScanWorld.Frame(BarcodeFormat.QR_CODE, "SMALLER", 800, 600);

        Assert.Equal("FIRST", PQRCodeManager.Decode(qr.Rgba, 1280, 720));
        Assert.Equal("SECOND", PQRCodeManager.Decode(matrix.Rgba, 1280, 720));
        // A blank frame straight after two readable ones would return an old text if anything were
        // left over in the buffers.
        Assert.Equal(PQRCodeManager.NoCodeText, PQRCodeManager.Decode(blank.Rgba, 1280, 720));
        // The size drops to 800 × 600 and then returns to 1280 × 720, so the buffers must follow a
        // change in both directions.
        Assert.Equal("SMALLER", PQRCodeManager.Decode(small.Rgba, 800, 600));
        Assert.Equal("FIRST", PQRCodeManager.Decode(qr.Rgba, 1280, 720));
    }

    [Fact]
    public void A_camera_frame_without_a_code_is_searched_without_picture_sized_garbage()
    {
        // This first decode creates the kept buffers at full size, so their cost falls outside the
        // measurement.
        var frame = ScanWorld.Frame(BarcodeFormat.QR_CODE, "WARM UP");
        PQRCodeManager.Decode(frame.Rgba, frame.Width, frame.Height);
        var blank = ScanWorld.Blank();

        // The counter covers the current thread only, so tests running in parallel do not add to
        // the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        string text = PQRCodeManager.Decode(blank.Rgba, blank.Width, blank.Height);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(PQRCodeManager.NoCodeText, text);
        // One 1280 × 720 bit matrix alone is 115 KB.
        Assert.InRange(allocated, 0, 32 * 1024);
    }

    [Fact]
    public void A_picture_too_small_for_blocks_is_still_read()
    {
        byte[] picture = PQRCodeManager.Render(BarcodeFormat.DATA_MATRIX, "7", 36, 36, margin: 0);
        // A plain picture of the same size shows that the small-picture path can also report that
        // there is no code.
        var flat = ScanWorld.Blank(36, 36);

        Assert.Equal("7", PQRCodeManager.Decode(picture, 36, 36));
        Assert.Equal(PQRCodeManager.NoCodeText, PQRCodeManager.Decode(flat.Rgba, 36, 36));
    }
}
