/*
 * Turns the text of a camera choice into a kind and a path, and back. TryParse ignores case and
 * outer spaces; ToString gives the same spellings in lower case, with the path unchanged.
 */
namespace Korvane.Desktop;

/// <summary>Where camera frames come from: the webcams, a picture file or folder, or nothing.</summary>
public sealed record CameraSource(CameraSourceKind Kind, string Path)
{
    private const string ImagesPrefix = "images:";

    public static CameraSource Default { get; } = new(CameraSourceKind.Webcam, "");

    public static bool TryParse(string? text, out CameraSource source)
    {
        // Set up front, so a failed parse also hands out the webcam; only the return value tells
        // the two apart.
        source = Default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var trimmed = text.Trim();
        if (trimmed.Equals("webcam", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (trimmed.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            source = new CameraSource(CameraSourceKind.None, "");
            return true;
        }
        // The length test refuses a bare "images:". From "Images:/pics" the first 7 characters are
        // cut and "/pics" is kept, without checking that it exists.
        if (trimmed.StartsWith(ImagesPrefix, StringComparison.OrdinalIgnoreCase) && trimmed.Length > ImagesPrefix.Length)
        {
            source = new CameraSource(CameraSourceKind.Images, trimmed[ImagesPrefix.Length..]);
            return true;
        }
        return false;
    }

    public override string ToString() => Kind switch
    {
        CameraSourceKind.Images => ImagesPrefix + Path,
        CameraSourceKind.None => "none",
        _ => "webcam",
    };
}
