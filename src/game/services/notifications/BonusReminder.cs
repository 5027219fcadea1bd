namespace Korvane.Services;

/// <summary>One reminder scheduled at a pause: what it says and how long after the pause it fires.</summary>
public readonly record struct BonusReminder(string Title, string Body, int AfterSec);
