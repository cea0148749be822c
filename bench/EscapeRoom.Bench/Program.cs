/*
 * Prints one set of figures when the first argument names it, else hands all arguments to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using EscapeRoom.Bench;

if (args.Length > 0 && args[0] == "--disk-writes")
{
    DiskWriteFigures.Print();
    return;
}
if (args.Length > 0 && args[0] == "--save-frames")
{
    SaveFrameFigures.Print();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(FrameBench).Assembly).Run(args);
