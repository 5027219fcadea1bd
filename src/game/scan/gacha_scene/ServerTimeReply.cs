namespace Korvane.Scan.Gacha;

/// <summary>The end of one time request: the body's text when it succeeded, otherwise why it failed.</summary>
public readonly record struct ServerTimeReply(bool IsSuccess, string Text)
{
    public static ServerTimeReply Success(string body) => new(true, body);

    public static ServerTimeReply Failure(string error) => new(false, error);
}
