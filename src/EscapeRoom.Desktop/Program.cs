using EscapeRoom.Desktop;
using EscapeRoom.Platform;

Options options;
try
{
    options = Options.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
return options.Headless ? HeadlessRunner.Run(options) : DesktopHost.RunWithGameStore(options);
