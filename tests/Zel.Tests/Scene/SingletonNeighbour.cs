/*
 * Adds no behaviour to Component; it is a distinct, empty component type.
 */
using Korvane.Engine;

namespace Zel.Tests.Scene;

internal sealed class SingletonNeighbour : Component
{
}
