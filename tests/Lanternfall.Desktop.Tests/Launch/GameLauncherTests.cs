/*
 * Tests the launcher from the outside: each case passes command-line arguments and a made-up
 * environment to GameLauncher.Run, then checks the exit code and the text on the output and error
 * writers. The Run helper ties these together, so the launcher is given the variables the case
 * chose. Cases that create files work in a uniquely named temporary folder and delete it in a
 * finally block. Some launches touch static state (ContentPaths, AppInfo), which the tests read or
 * restore around the call.
 */
using Lanternfall.Desktop.Launch;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Services;

namespace Lanternfall.Desktop.Tests.Launch;

public class GameLauncherTests : TestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so both writers start empty and
    /// whole-text comparisons are valid.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    /// <summary>
    /// A name missing from the dictionary comes back as null, which is how an unset variable looks
    /// to the launcher.
    /// </summary>
    private int Run(Dictionary<string, string> environment, params string[] args) =>
        GameLauncher.Run(args, output, errors, name => environment.GetValueOrDefault(name));

    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_two()
    {
        // Neither DISPLAY nor WAYLAND_DISPLAY is set and --headless is not given, so the launcher
        // stops with a hint on the error writer.
        var exit = Run(new Dictionary<string, string> { ["HOME"] = Path.GetTempPath() }, "--scene", "Showcase");

        Assert.Equal(2, exit);
        Assert.Equal("no display: set DISPLAY or run under xvfb-run" + Environment.NewLine, errors.ToString());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void An_empty_display_variable_is_no_display()
    {
        // Each lookup answers for one name and gives null for the other, so the three lines show
        // that an empty value counts as unset and that either variable alone is enough.
        Assert.False(DisplayProbe.HasDisplay(name => name == "DISPLAY" ? "" : null));
        Assert.True(DisplayProbe.HasDisplay(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
        Assert.True(DisplayProbe.HasDisplay(name => name == "DISPLAY" ? ":99" : null));
    }

    [Fact]
    public void An_unknown_option_is_a_usage_error()
    {
        // A display is supplied here so that the exit code comes from the option, not from the
        // missing-display check.
        var exit = Run(new Dictionary<string, string> { ["DISPLAY"] = ":0" }, "--windowed");

        Assert.Equal(64, exit);
        Assert.StartsWith("error: unknown option --windowed", errors.ToString());
        Assert.Contains("usage:", errors.ToString());
    }

    // Each says what and where in one line, exits with 73 and writes nothing.
    [Theory]
    [InlineData("data-is-a-file", "error: the data folder {0}/data is a file, not a folder")]
    [InlineData("log-is-a-folder", "error: cannot write the log file {0}/log: it is a folder")]
    [InlineData("log-folder-missing", "error: cannot write the log file {0}/missing/game.log: the folder {0}/missing does not exist")]
    [InlineData("screenshot-folder-missing", "error: cannot write the screenshot {0}/missing/x.png: the folder {0}/missing does not exist")]
    public void Places_that_cannot_be_written_end_the_run_with_one_line(string place, string message)
    {
        var root = Path.Combine(Path.GetTempPath(), "lanternfall-places-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            // The four cases share these arguments. The first makes the data folder itself
            // unusable by putting a file at its path; the others add one bad output path.
            var args = new List<string> { "--headless", "--frames", "1", "--data-dir", Path.Combine(root, "data") };
            switch (place)
            {
                case "data-is-a-file":
                    File.WriteAllText(Path.Combine(root, "data"), "x");
                    break;
                case "log-is-a-folder":
                    Directory.CreateDirectory(Path.Combine(root, "log"));
                    args.AddRange(["--log", Path.Combine(root, "log")]);
                    break;
                case "log-folder-missing":
                    args.AddRange(["--log", Path.Combine(root, "missing", "game.log")]);
                    break;
                default:
                    args.AddRange(["--screenshot", Path.Combine(root, "missing", "x.png")]);
                    break;
            }

            var exit = Run(new Dictionary<string, string>(), [.. args]);

            Assert.Equal(73, exit);
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, root) + Environment.NewLine, errors.ToString());
            Assert.Empty(output.ToString());
            // A missing parent folder is reported, not created.
            Assert.False(Directory.Exists(Path.Combine(root, "missing")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Broken_content_stops_the_game_with_the_lints_report_and_exit_code_65()
    {
        var root = Path.Combine(Path.GetTempPath(), "lanternfall-content-" + Guid.NewGuid().ToString("N"));
        // The content root is static and shared with other tests, so it is saved before the change
        // and put back in the finally block.
        var shipped = ContentPaths.Root;
        try
        {
            foreach (var folder in new[] { "dialogue", "text", "audio" })
            {
                Directory.CreateDirectory(Path.Combine(root, folder));
                foreach (var file in Directory.GetFiles(Path.Combine(shipped, folder)))
                {
                    File.Copy(file, Path.Combine(root, folder, Path.GetFileName(file)));
                }
            }

            // The first file is JSON cut off after a key, the second a table file of zero bytes.
            // Both kinds of damage must appear in one report, which is why it ends with 2 errors.
            File.WriteAllText(Path.Combine(root, "dialogue", "R1_CP02.json"), "{ \"conversations\": [ { \"id\": ");
            File.WriteAllText(Path.Combine(root, "text", "zz_empty.csv"), "");
            ContentPaths.Root = root;

            var exit = Run(new Dictionary<string, string>(), "--headless", "--frames", "1", "--data-dir", Path.Combine(root, "data"));

            Assert.Equal(65, exit);
            var report = errors.ToString();
            Assert.StartsWith("error: R1_CP02.json (line 1, position ", report);
            Assert.Contains("error: zz_empty.csv: holds no text table", report);
            Assert.EndsWith("2 error(s), 0 warning(s)" + Environment.NewLine, report);
            Assert.Empty(output.ToString());
        }
        finally
        {
            ContentPaths.Root = shipped;
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, 0, "story check: every line, ending and item can be reached")]
    [InlineData(3, 1, "story check: 3 errors")]
    public void The_story_check_needs_no_display_and_exits_with_one_on_findings(int findings, int expected, string summary)
    {
        // The registered callback does the checking: it writes its findings and returns their
        // number. Zero gives exit code 0 and the all-clear line; 3 gives exit code 1 and "3
        // errors", printed after the callback's own text.
        StoryCheckCommand.Register(writer =>
        {
            writer.WriteLine("findings");
            return findings;
        });

        var exit = Run([], "--story-check");

        Assert.Equal(expected, exit);
        Assert.Equal("findings" + Environment.NewLine + summary + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void Checking_an_endless_device_as_a_screenshot_is_refused_not_read_whole()
    {
        // /dev/zero never reaches an end of file, so reading it whole would not finish; the 64 MiB
        // limit has to stop the read. The refusal goes to the output writer with exit code 1.
        var exit = Run(new Dictionary<string, string>(), "--check-screenshot", "/dev/zero");

        Assert.Equal(1, exit);
        Assert.StartsWith("screenshot unreadable: /dev/zero: larger than 64 MiB", output.ToString());
    }

    [Fact]
    public void An_unknown_scene_is_a_usage_error_naming_the_scenes()
    {
        var exit = Run(new Dictionary<string, string>(), "--headless", "--scene", "Nowhere");

        Assert.Equal(64, exit);
        Assert.Contains("no scene named \"Nowhere\"", errors.ToString());
        Assert.Contains("Showcase", errors.ToString());
    }

    [Fact]
    public void Headless_runs_the_frames_without_a_display_and_reports_the_bench()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "lanternfall-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var exit = Run(new Dictionary<string, string>(), "--headless", "--scene", "Showcase", "--frames", "5", "--bench", "--data-dir", dataDir);

            Assert.Equal(0, exit);
            Assert.True(Directory.Exists(dataDir));
            Assert.Contains("bench: frames 5", output.ToString());
            Assert.Contains("bench: allocated per steady frame", output.ToString());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void Language_and_data_folder_reach_the_engine()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "lanternfall-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // AppInfo is static, so the values the launch stored can still be read once Run has
            // returned.
            var exit = Run(new Dictionary<string, string>(), "--headless", "--frames", "1", "--lang", "zh-TW", "--data-dir", dataDir);

            Assert.Equal(0, exit);
            Assert.Equal(SystemLanguage.ChineseTraditional, AppInfo.SystemLanguage);
            Assert.Equal(dataDir, AppInfo.PersistentDataPath);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void An_unknown_language_is_a_usage_error()
    {
        Assert.Equal(64, Run(new Dictionary<string, string>(), "--headless", "--lang", "klingon"));
        Assert.Contains("unknown language code \"klingon\"", errors.ToString());
    }

    /// <summary>
    /// An explicit folder is used as it is. Otherwise an absolute XDG_DATA_HOME gets /lanternfall
    /// appended, so /xdg becomes /xdg/lanternfall, while a relative or unset one falls back to
    /// .local/share/lanternfall below HOME.
    /// </summary>
    [Theory]
    [InlineData("/chosen", null, "/home/u", "/chosen")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/lanternfall")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/lanternfall")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/lanternfall")]
    public void Data_directory_follows_the_base_directory_rules(string? chosen, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataDirectory.Resolve(chosen, name => env.GetValueOrDefault(name)));
    }
}
