namespace Korvane.Engine;

/// <summary>A value at a time, in seconds from the clip's start; values between keys are linear.</summary>
public readonly record struct Keyframe(float Time, float Value);
