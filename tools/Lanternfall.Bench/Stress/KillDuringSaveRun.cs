/*
 * Checks that a save cut off at a random moment still leaves one whole save set on disk. Each try
 * starts this program again as a saving child, waits for its first committed set, kills it 1 to 39
 * ms later, runs the recovery and reads back the generation number the files share. The folder and
 * the last good generation carry over between tries, so each child continues from what the one
 * before it left.
 */
using System.Diagnostics;
using Lanternfall.Game.Data;

namespace Lanternfall.Bench.Stress;

/// <summary>
/// Kills a child process that saves without pause at a random moment, again and again; after each kill
/// the folder is recovered as the game does at start and all eight files must parse and form one set,
/// the one before the kill or a later one.
/// </summary>
public sealed class KillDuringSaveRun : IStressRun
{
    public string Name => "stress.kill.saving-child";

    public int DefaultTries => 500;

    public StressResult Run(int seed, int tries)
    {
        var result = new StressResult(Name);
        var random = new Random(seed);
        var folder = Path.Combine(Path.GetTempPath(), "lanternfall-stress-kill-" + Guid.NewGuid().ToString("N"));
        var last = 0;
        try
        {
            for (var i = 0; i < tries; i++)
            {
                var clock = Stopwatch.StartNew();
                try
                {
                    KillOnce(folder, random.Next(1, 40));
                    SaveSet.Recover(folder);
                    // Null means that no file of the set exists, a failure here because the child
                    // reports only after a commit; files from different sets make the call itself
                    // throw.
                    var generation = SavingChild.ReadGeneration(folder) ?? throw new InvalidDataException("no save set on disk");
                    // After set 57, reading 57 or 60 passes and 56 fails, as a set already seen on
                    // disk must not be lost.
                    if (generation < last)
                    {
                        throw new InvalidDataException($"set {generation} is older than set {last}, seen before");
                    }

                    if (Directory.GetFiles(folder, "*" + SaveSet.TemporarySuffix).Length > 0 || File.Exists(Path.Combine(folder, SaveSet.MarkerName)))
                    {
                        throw new InvalidDataException("temporary files or the marker survived the recovery");
                    }

                    last = generation;
                }
                catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException or KeyNotFoundException
                    or InvalidOperationException or Lanternfall.Engine.Serialization.JsonFormException)
                {
                    // The last good generation stays as it was, so the next try is still held to
                    // it. An exception of a type not listed above ends the whole run, after the
                    // folder is deleted.
                    result.Failed($"kill {i}: {e.Message}");
                }

                result.Tried(clock.Elapsed.TotalMilliseconds);
            }
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        return result;
    }

    private static void KillOnce(string folder, int millisecondsAfterSaving)
    {
        using var child = Process.Start(ChildStart(folder)) ?? throw new InvalidOperationException("the saving child did not start");
        try
        {
            // Blocks until the child has committed its first set, so the delay counts from real
            // saving and not from process start. A child that exits without a word gives null, and
            // its error output goes into the message.
            var line = child.StandardOutput.ReadLine();
            if (line != "saving")
            {
                throw new InvalidOperationException($"the saving child said \"{line}\": {child.StandardError.ReadToEnd()}");
            }

            Thread.Sleep(millisecondsAfterSaving);
        }
        finally
        {
            // The child saves in an endless loop and would outlive a failed try without this.
            // Waiting for its exit keeps the recovery from running beside a process that still
            // writes.
            child.Kill();
            child.WaitForExit();
        }
    }

    private static ProcessStartInfo ChildStart(string folder)
    {
        var assembly = typeof(SavingChild).Assembly.Location;
        // A path ending in Bench.dll gives Bench, the executable's name on systems without an
        // extension for them; if no such file exists, the dll goes to the dotnet host as its first
        // argument.
        var apphost = Path.ChangeExtension(assembly, null);
        var start = File.Exists(apphost)
            ? new ProcessStartInfo(apphost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { assembly } };
        // Main recognises the child by exactly two arguments, the option first and the folder
        // second.
        start.ArgumentList.Add(SavingChild.Option);
        start.ArgumentList.Add(folder);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }
}
