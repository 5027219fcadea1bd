namespace Korvane.Shell;

/// <summary>The picture of one kind of weapon out of a set.</summary>
public sealed class WeaponImage : KindImage;
