using Korvane.Engine.UI;

namespace Korvane.Home.UI;

/// <summary>Writes a view's text when the view has that text; a view without it is left as it is.</summary>
internal static class ViewText
{
    public static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
