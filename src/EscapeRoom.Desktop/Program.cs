/*
 * Passes the arguments and the desktop runner to GameCommand, whose result becomes the exit code.
 */
using EscapeRoom.App;
using EscapeRoom.Desktop;
using EscapeRoom.Platform;

return GameCommand.Main(args, DesktopHost.RunWithGameStore);
