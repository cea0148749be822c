using EscapeRoom.Platform;

namespace EscapeRoom.Desktop;

/// <summary>The window: renderer, input, audio, links and adverts on Raylib.</summary>
public static class DesktopHost
{
    public static int Run(Options options)
    {
        Console.Error.WriteLine("the desktop window is not built yet; use --headless");
        _ = options;
        return 2;
    }
}
