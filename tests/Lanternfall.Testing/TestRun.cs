namespace Lanternfall.Testing;

/// <summary>
/// One folder per test run under the system's temporary folder. While tests run, the temporary
/// folder and $XDG_DATA_HOME point inside it, so nothing a test writes lands in the real temporary
/// or user data folders; the run's folder is removed when the process exits.
/// </summary>
public static class TestRun
{
    private static readonly object Gate = new();
    private static string? root;

    /// <summary>The run's folder (created on first use).</summary>
    public static string Root
    {
        get
        {
            lock (Gate)
            {
                if (root is null)
                {
                    root = Path.Combine(Path.GetTempPath(), "lanternfall-tests-" + Guid.NewGuid().ToString("N"));
                    Directory.CreateDirectory(Path.Combine(root, "tmp"));
                    Directory.CreateDirectory(Path.Combine(root, "xdg"));
                    Environment.SetEnvironmentVariable("TMPDIR", Path.Combine(root, "tmp"));
                    Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(root, "xdg"));
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(root);
                }

                return root;
            }
        }
    }

    /// <summary>A new, empty folder of the run for one test.</summary>
    public static string NewTestFolder() => Path.Combine(Root, Guid.NewGuid().ToString("N"));

    public static void Remove(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A file still open by a process the test started; the run's folder goes at exit.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
