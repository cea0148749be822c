namespace EscapeRoom.Platform;

/// <summary>
/// The process's standard streams, for the few places that report to whoever started the game
/// (the command line, the headless runner, a damaged save, a failing component). This is the one
/// place of the game library that touches the console; everything else takes a TextWriter, so
/// that a test can hand it its own.
/// </summary>
public static class StandardStreams
{
#pragma warning disable RS0030 // the console is banned in the library except here, where it is handed out as a plain TextWriter
    public static TextWriter Out => Console.Out;

    public static TextWriter Error => Console.Error;

    public static TextReader In => Console.In;

    /// <summary>Puts a writer in the place of standard error (the log that keeps a copy of it).</summary>
    public static void SetError(TextWriter writer) => Console.SetError(writer);
#pragma warning restore RS0030
}
