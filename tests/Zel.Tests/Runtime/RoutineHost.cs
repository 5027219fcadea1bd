using Korvane.Engine;

namespace Zel.Tests.Runtime;

/// <summary>A plain component to run routines on.</summary>
internal sealed class RoutineHost : Component
{
}
