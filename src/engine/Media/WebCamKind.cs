namespace Korvane.Engine.Media;

/// <summary>The kind of lens a camera device has.</summary>
public enum WebCamKind
{
    WideAngle = 1,
    Telephoto = 2,
    ColorAndDepth = 3,
    UltraWideAngle = 4,
}
