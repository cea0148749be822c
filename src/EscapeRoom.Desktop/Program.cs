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
var store = new MemoryStore();
return options.Headless ? HeadlessRunner.Run(options, store) : DesktopHost.Run(options, store);
