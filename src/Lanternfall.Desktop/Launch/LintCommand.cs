using Lanternfall.Desktop.CommandLine;

namespace Lanternfall.Desktop.Launch;

/// <summary>
/// `--lint`: checks the content without opening a window. Checks are registered by the content
/// side; each writes its findings and returns how many errors it found.
/// </summary>
public static class LintCommand
{
    private static readonly List<Func<TextWriter, int>> checks = new();

    public static void Register(Func<TextWriter, int> check) => checks.Add(check);

    public static int Run(LaunchOptions options, TextWriter output)
    {
        _ = options;
        var errors = 0;
        foreach (var check in checks)
        {
            errors += check(output);
        }

        output.WriteLine(errors == 0 ? $"lint: {checks.Count} checks, no errors" : $"lint: {errors} errors");
        return errors == 0 ? ExitCode.Success : ExitCode.Failure;
    }
}
