namespace Korvane.Engine.Media;

/// <summary>A camera the backend offers.</summary>
public sealed record WebCamDevice(string Name, bool IsFrontFacing, bool IsAutoFocusPointSupported, string? DepthCameraName, WebCamKind Kind);
