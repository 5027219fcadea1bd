/*
 * Carries a run's outcome with the message that explains it.
 */
namespace Korvane.Desktop;

public sealed record ScriptResult(bool Succeeded, string Message);
