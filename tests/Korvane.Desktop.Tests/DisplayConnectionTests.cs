namespace Korvane.Desktop.Tests;

public sealed class DisplayConnectionTests
{
    // An X server resets when its last client leaves and refuses connections until it is done;
    // the window library's own open came right after such a check, and now and then failed.
    [SkippableFact]
    public void A_server_resetting_after_its_last_client_left_is_waited_for()
    {
        using var server = PrivateXServer.Start();
        var opened = 0;
        for (var i = 0; i < 60; i++)
        {
            using var connection = DisplayConnection.Open(server.Name, TimeSpan.FromSeconds(10));
            Assert.True(connection is not null, $"open {i + 1} of {server.Name} failed after {opened} that worked");
            opened++;
        }
    }

}
