using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvane.Testing;

/// <summary>xunit's own test framework, keeping its diagnostic sink so a skip can say why.</summary>
public sealed class ReasonTellingTestFramework : XunitTestFramework
{
    public ReasonTellingTestFramework(IMessageSink messageSink)
        : base(messageSink)
        => Fixtures.SkipReasons = messageSink;
}
