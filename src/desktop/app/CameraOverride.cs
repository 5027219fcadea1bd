namespace Korvane.Desktop;

/// <summary>
/// What a webcam reports about itself where the driver says nothing: desktop webcams have no
/// facing or focus-point information, so they count as back-facing with focus-point support.
/// </summary>
public sealed record CameraOverride(bool IsFrontFacing = false, bool IsAutoFocusPointSupported = true);
