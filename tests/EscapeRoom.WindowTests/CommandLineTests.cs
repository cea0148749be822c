/*
 * Starts the desktop program as a process of its own through DesktopProcess.Run, with the display
 * withheld, and judges it by exit code, standard output and standard error. The codes kept apart
 * are 0 for help and version, 2 for a command line that cannot be used and 1 for a script that
 * fails while it runs. Files go into a temporary folder made for the test case and deleted after
 * it.
 */
namespace EscapeRoom.WindowTests;

/// <summary>The game's program as a shell or a tool runs it: none of these need a display.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's saves or log.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-cli-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--scene=Nowhere --help")]
    public void Help_goes_to_standard_output_with_exit_code_0(string args)
    {
        // The split turns the last case into two arguments and shows that --help still wins when
        // another option stands before it.
        var r = DesktopProcess.Run(args.Split(' '), withoutDisplay: true);

        Assert.Equal(0, r.ExitCode);
        Assert.Contains("usage: EscapeRoom.Desktop", r.Stdout);
        Assert.Contains("--save-dir DIR", r.Stdout);
        Assert.Equal("", r.Stderr);
    }

    [Fact]
    public void The_version_is_printed_from_the_assembly()
    {
        var r = DesktopProcess.Run(["--version"], withoutDisplay: true);

        Assert.Equal(0, r.ExitCode);
        // The expected text comes from the assembly that holds Options, so a new version needs no
        // edit here until the leading 1 changes.
        var expected = typeof(App.Options).Assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .Cast<System.Reflection.AssemblyInformationalVersionAttribute>().Single().InformationalVersion;
        Assert.Equal(expected, r.Stdout.Trim());
        Assert.StartsWith("1.", expected);
    }

    /// <summary>
    /// DIR stands for the temporary folder, which does not exist yet when this static data is
    /// built; the test puts in the path.
    /// </summary>
    public static TheoryData<string[], int, string> BadRuns => new()
    {
        { ["--save-dir", ""], 2, "--save-dir needs a file or folder name" },
        { ["--fixed-step", "1e-30", "--headless", "--play", "-"], 2, "--fixed-step needs seconds from 0.001 to 1" },
        { ["--headless", "--play", "DIR"], 2, "it is a folder" },
        { ["--play", "DIR"], 2, "it is a folder" },
        { ["--headless", "--play", "DIR/missing.txt"], 2, "cannot read the script" },
    };

    [Theory]
    [MemberData(nameof(BadRuns))]
    public void A_bad_command_line_is_a_message_and_exit_code_2_never_a_crash(string[] args, int code, string message)
    {
        // The ordinal match is case-sensitive, so DIR is replaced while --save-dir stays whole.
        // DIR/missing.txt points into a new, empty folder and so cannot exist.
        var r = DesktopProcess.Run(args.Select(a => a.Replace("DIR", dir, StringComparison.Ordinal)), withoutDisplay: true);

        Assert.Equal(code, r.ExitCode);
        Assert.Contains(message, r.Stderr);
        // Lines of a .NET stack trace begin this way, so an unhandled exception would be caught
        // here even if the message were right.
        Assert.DoesNotContain("   at ", r.Stderr);
    }

    [Fact]
    public void The_log_in_the_save_folder_holds_what_standard_error_showed()
    {
        string saves = Path.Combine(dir, "saves");
        Directory.CreateDirectory(saves);
        // The unreadable save must be noted in the log without ending the run, since the script is
        // still reached.
        File.WriteAllText(Path.Combine(saves, "save.json"), "not a save");

        var r = DesktopProcess.Run(["--headless", "--save-dir", saves, "--play", "-"], stdin: "frames 1\nfrmaes 2\n", withoutDisplay: true);

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("script line 2 ('frmaes 2')", r.Stderr);
        var log = File.ReadAllText(Path.Combine(saves, "EscapeRoom.log"));
        Assert.Contains("--- Escape Room ", log);
        Assert.Contains("could not be read", log);
        Assert.Contains("script line 2 ('frmaes 2')", log);
    }
}
