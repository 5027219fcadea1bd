/*
 * Draws a code's bars into a new texture on each call, then hands the picture and the digits to
 * the image and the label, either of which may be absent.
 */
using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;
using ZXing;

namespace Korvane.Scan;

/// <summary>Shows a random code as a Code 128 picture with its digits.</summary>
public sealed class BarcodeResultView : Component
{
    public const int PictureWidth = 512;
    public const int PictureHeight = 256;

    private Image? _rawImage;
    private Text? _text;

    public Image? RawImage { get => _rawImage; internal set => _rawImage = value; }

    public Text? Text { get => _text; internal set => _text = value; }

    public void SetImageFromBarcode(string barcode)
    {
        // Bars stay sharp at any window size.
        var picture = new Texture2D(PictureWidth, PictureHeight) { Name = "Barcode", FilterMode = FilterMode.Point };
        // Render must be given the same size as the texture, since SetPixels fills the whole
        // picture.
        picture.SetPixels(PQRCodeManager.Render(BarcodeFormat.CODE_128, barcode, PictureWidth, PictureHeight, margin: 1));
        // SetPixels changes only the texture's pixel data; Apply makes the change visible.
        picture.Apply();
        if (_rawImage is not null)
        {
            _rawImage.Texture = picture;
        }

        if (_text is not null)
        {
            _text.Value = barcode;
        }
    }
}
