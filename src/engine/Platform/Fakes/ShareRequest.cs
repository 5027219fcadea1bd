namespace Korvane.Engine.Platform.Fakes;

/// <summary>One call of the share sheet.</summary>
public sealed record ShareRequest(string Text, string Link, string PicturePath);
