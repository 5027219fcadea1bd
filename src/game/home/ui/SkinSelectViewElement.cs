using Korvane.Shell;

namespace Korvane.Home.UI;

/// <summary>One owned skin of the skin list: its name and picture, and the button that puts it on.</summary>
public sealed class SkinSelectViewElement : ItemSelectViewElement
{
    private SkinImage? _image;

    public SkinImage? Image { get => _image; internal set => _image = value; }
}
