using Korvane.Engine.Media;
using Korvane.Scan;

namespace Korvane.Tests.Scan;

public sealed class PQRCodeManagerTests
{
    [Fact]
    public void A_QR_picture_it_creates_reads_back_as_its_text()
    {
        var picture = new Texture2D(256, 256);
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
}
