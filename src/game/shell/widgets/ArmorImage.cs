namespace Korvane.Shell;

/// <summary>The picture of one kind of armor out of a set.</summary>
public sealed class ArmorImage : KindImage;
