using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Korvane.Desktop.Tests;

/// <summary>
/// A terminal window of the test's own: a pseudo-terminal whose other end is the program's
/// controlling terminal and its standard streams. <see cref="Close"/> is the window being closed:
/// the kernel hangs the terminal up (SIGHUP to the program) and every later write to it fails.
/// </summary>
internal sealed partial class PtyTerminal : IDisposable
{
    private const int ReadWrite = 2;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    // Or the program would inherit the window and hold it open itself.
    private const int CloseOnExec = 0x80000;

    private readonly StringBuilder _seen = new();
    private int _master;

    private PtyTerminal(int master, string slave)
    {
        _master = master;
        SlavePath = slave;
    }

    public string SlavePath { get; }

    /// <summary>What the program wrote to the terminal so far (after <see cref="Drain"/>).</summary>
    public string Seen => _seen.ToString();

    public static unsafe PtyTerminal Open()
    {
        var master = posix_openpt(ReadWrite | NoControllingTerminal | NonBlocking | CloseOnExec);
        if (master < 0 || grantpt(master) != 0 || unlockpt(master) != 0)
        {
            throw new InvalidOperationException($"no pseudo-terminal: errno {Marshal.GetLastPInvokeError()}");
        }
        var name = new byte[128];
        fixed (byte* buffer = name)
        {
            if (ptsname_r(master, buffer, (nuint)name.Length) != 0)
            {
                throw new InvalidOperationException("the pseudo-terminal has no name");
            }
        }
        return new PtyTerminal(master, Encoding.ASCII.GetString(name, 0, Array.IndexOf(name, (byte)0)));
    }

    /// <summary>Starts the program in a session of its own with this terminal as its controlling terminal and its streams.</summary>
    public Process Start(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        // setsid makes the session; sh opens the terminal as its leader, which makes it the
        // controlling one, and exec keeps that process (and its id) for the program.
        var info = new ProcessStartInfo("setsid") { WorkingDirectory = AppContext.BaseDirectory };
        foreach (var arg in new[] { "-w", "sh", "-c", $"exec \"$0\" \"$@\" <{SlavePath} >{SlavePath} 2>&1", "dotnet", Path.Combine(AppContext.BaseDirectory, "Korvane.Desktop.dll") })
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }
        return Process.Start(info)!;
    }

    /// <summary>Reads what is waiting, so the program never blocks on a full terminal.</summary>
    public unsafe void Drain()
    {
        var buffer = new byte[4096];
        fixed (byte* bytes = buffer)
        {
            while (_master >= 0)
            {
                var count = read(_master, bytes, (nuint)buffer.Length);
                if (count <= 0)
                {
                    return;
                }
                _seen.Append(Encoding.UTF8.GetString(buffer, 0, (int)count));
            }
        }
    }

    /// <summary>Closes the terminal window.</summary>
    public void Close()
    {
        if (_master >= 0)
        {
            _ = close(_master);
            _master = -1;
        }
    }

    public void Dispose() => Close();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int posix_openpt(int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int grantpt(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int unlockpt(int fd);

    [LibraryImport("libc")]
    private static unsafe partial int ptsname_r(int fd, byte* buffer, nuint length);

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial nint read(int fd, byte* buffer, nuint count);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
