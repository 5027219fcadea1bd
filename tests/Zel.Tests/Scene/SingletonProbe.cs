/*
 * Closes ZelSingleton over itself and adds no members of its own.
 */
namespace Zel.Tests.Scene;

internal sealed class SingletonProbe : ZelSingleton<SingletonProbe>
{
}
