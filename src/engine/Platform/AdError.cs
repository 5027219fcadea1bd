namespace Korvane.Engine.Platform;

/// <summary>An ads service failure.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
