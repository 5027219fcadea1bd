/*
 * Carries a script problem; the parser's messages name the line.
 */
namespace Korvane.Desktop;

public sealed class ScriptException(string message) : Exception(message);
