namespace Korvane.Shell;

/// <summary>The picture of one kind of skin out of a set.</summary>
public sealed class SkinImage : KindImage;
