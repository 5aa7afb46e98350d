namespace Lanternfall.Desktop.Launch;

/// <summary>
/// `--story-check`: explores the shipped story without opening a window. The check is registered by
/// the content side; it writes its findings and returns how many errors it found.
/// </summary>
public static class StoryCheckCommand
{
    private static Func<TextWriter, int>? check;

    public static void Register(Func<TextWriter, int> storyCheck) => check = storyCheck;

    public static int Run(TextWriter output)
    {
        if (check is null)
        {
            throw new InvalidOperationException("--story-check: no story check was registered");
        }

        var errors = check(output);
        output.WriteLine(errors == 0 ? "story check: every line, ending and item can be reached" : $"story check: {errors} errors");
        return errors == 0 ? ExitCode.Success : ExitCode.Failure;
    }
}
