/*
 * Pins the tracking-permission calls to one fixed answer: the status is 0, and a request hands 0
 * to its callback exactly once, synchronously.
 */
using Korvane.Services;

namespace Korvane.Tests.Services.Consent;

public sealed class ATTCheckerTests
{
    [Fact]
    public void The_status_is_undecided() => Assert.Equal(0, ATTChecker.GetTrackingAuthorizationStatus());

    [Fact]
    public void A_request_answers_undecided_before_it_returns()
    {
        var answers = new List<int>();

        ATTChecker.RequestTrackingAuthorization(answers.Add);

        Assert.Equal([0], answers);
    }
}
