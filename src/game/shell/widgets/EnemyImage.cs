namespace Korvane.Shell;

/// <summary>The picture of one kind of enemy out of a set.</summary>
public sealed class EnemyImage : KindImage;
