using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace EscapeRoom.Desktop;

/// <summary>
/// Sends Raylib's log to standard error: standard output belongs to scripts (`dump -`), and a
/// program that drives the game through it must not read Raylib's chatter as a dump.
/// </summary>
internal static class RaylibLog
{
    public static unsafe void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Write(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        Console.Error.WriteLine($"raylib {(TraceLogLevel)level}: {message}");
    }
}
