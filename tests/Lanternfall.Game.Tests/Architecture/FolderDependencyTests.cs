/*
 * Reads the game's source as text, builds a graph of which top folder names which other one, and
 * fails when the graph holds a loop. FolderGraph gathers the edges from the files on disk, and
 * Loops walks them depth first and returns the text shown on failure.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Lanternfall.Game.Tests.Architecture;

/// <summary>
/// The folders of the game depend on each other one way: a folder that needs something from one above it
/// gets it through an interface or an event that a lower folder owns. The test fails on any loop.
/// </summary>
public sealed partial class FolderDependencyTests : TestBase
{
    [Fact]
    public void The_game_folders_depend_on_each_other_one_way()
    {
        Assert.Empty(Loops(FolderGraph()));
    }

    private static Dictionary<string, HashSet<string>> FolderGraph()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Lanternfall.Game");
        var graph = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(game, file).Split(Path.DirectorySeparatorChar);
            // A file directly in the project folder has a one-part path and belongs to no folder;
            // obj and bin hold build output.
            if (relative.Length < 2 || relative[0] is "obj" or "bin")
            {
                continue;
            }

            var folder = relative[0];
            var uses = graph.TryGetValue(folder, out var found) ? found : graph[folder] = new HashSet<string>(StringComparer.Ordinal);
            foreach (Match match in GameNamespace().Matches(File.ReadAllText(file)))
            {
                // A folder naming itself is no dependency, and its own namespace line would
                // otherwise make every folder a loop.
                if (match.Groups[1].Value != folder)
                {
                    uses.Add(match.Groups[1].Value);
                }
            }
        }

        return graph;
    }

    // Every loop found by a depth-first walk, each as "A -> B -> A".
    private static List<string> Loops(Dictionary<string, HashSet<string>> graph)
    {
        var loops = new List<string>();
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();

        void Visit(string folder)
        {
            path.Add(folder);
            // A name that is not a folder with files has no entry and so no onward edges. Sorting
            // keeps the report in the same order on each run.
            foreach (var next in graph.TryGetValue(folder, out var to) ? to.Order(StringComparer.Ordinal) : Enumerable.Empty<string>())
            {
                // A folder already on the current path closes a loop: with path A, B, C and next
                // B, the text is "B -> C -> B".
                var at = path.IndexOf(next);
                if (at >= 0)
                {
                    loops.Add(string.Join(" -> ", path.Skip(at).Append(next)));
                }
                else if (!done.Contains(next))
                {
                    Visit(next);
                }
            }

            path.RemoveAt(path.Count - 1);
            done.Add(folder);
        }

        foreach (var folder in graph.Keys.Order(StringComparer.Ordinal))
        {
            if (!done.Contains(folder))
            {
                Visit(folder);
            }
        }

        return loops;
    }

    /// <summary>
    /// The compiler fills in this file's path. Three levels up from its folder is the repository
    /// root, so moving the file to another depth breaks this.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", ".."));

    [GeneratedRegex(@"\bLanternfall\.Game\.(\w+)\b")]
    private static partial Regex GameNamespace();
}
