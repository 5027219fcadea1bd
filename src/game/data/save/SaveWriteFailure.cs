namespace Korvane.Data;

/// <summary>Why a save could not be written: the reason shown to the player and the detail for the log.</summary>
public sealed record SaveWriteFailure(string Reason, string Detail)
{
    public const string DiskFullReason = "ディスクの空きがありません";
    public const string NotAllowedReason = "書き込みが許可されていません";
    public const string OtherReason = "ファイルに書き込めません";

    // errno values on Linux and the Windows codes, as IOException.HResult carries them.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static SaveWriteFailure From(Exception e)
    {
        var reason = e switch
        {
            IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => DiskFullReason,
            UnauthorizedAccessException => NotAllowedReason,
            _ => OtherReason,
        };
        return new SaveWriteFailure(reason, e.Message);
    }
}
