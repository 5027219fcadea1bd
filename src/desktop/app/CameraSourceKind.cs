/*
 * TryParse stores a path only with Images; the others get an empty one.
 */
namespace Korvane.Desktop;

public enum CameraSourceKind
{
    Webcam,
    Images,
    None,
}
