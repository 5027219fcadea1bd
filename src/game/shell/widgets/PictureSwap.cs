using Korvane.Engine;
using Korvane.Engine.Media;
using Korvane.Engine.UI;

namespace Korvane.Shell;

/// <summary>
/// One image that shows a picture of a set by number. A row of a long list uses it instead of one
/// child object per picture, so a copy of the row stays a handful of objects.
/// </summary>
public sealed class PictureSwap : Component
{
    private Image? _image;
    private Texture2D[]? _pictures;

    public Image? Image => _image;

    /// <summary>Shows picture <paramref name="index"/>; an index outside the set, such as −1, hides the image.</summary>
    public void Show(int index)
    {
        if (_image is null)
        {
            return;
        }

        var shown = _pictures is not null && index >= 0 && index < _pictures.Length;
        _image.Texture = shown ? _pictures![index] : null;
        _image.GameObject.SetActive(shown);
    }

    internal void Bind(Image image, Texture2D[] pictures)
    {
        _image = image;
        _pictures = pictures;
    }
}
