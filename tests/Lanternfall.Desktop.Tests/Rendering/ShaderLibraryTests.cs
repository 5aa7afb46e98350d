/*
 * Checks how ShaderLibrary compiles, caches and reports shaders without a graphics device. Its two
 * constructor callbacks, one to compile source text and one to look up a uniform's location, are
 * given as small functions, some of which count or record their calls. Repeated requests then show
 * that results, failures included, are remembered.
 */
using Lanternfall.Desktop.Rendering.Shaders;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;
using Raylib_cs;

namespace Lanternfall.Desktop.Tests.Rendering;

public class ShaderLibraryTests : TestBase
{
    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_and_then_drawn_plainly()
    {
        var attempts = 0;
        // A null from the compile callback means the shader did not compile.
        var library = new ShaderLibrary(_ =>
        {
            attempts++;
            return null;
        }, (_, _) => -1);

        Assert.False(library.TryGet("shaders/dissolve.fs", out _));
        Assert.False(library.TryGet("shaders/dissolve.fs", out _));
        Assert.Equal(1, attempts);
        // Single with an expected value counts the entries equal to it, so two identical warnings
        // would fail here.
        Assert.Single(Logs.TextsAt(LogLevel.Warning), "Shaders: \"shaders/dissolve.fs\" did not compile; drawing plainly instead");
    }

    [Fact]
    public void A_missing_file_is_reported_once_without_compiling()
    {
        // Throwing here marks a compile attempt for a missing file as an error.
        var library = new ShaderLibrary(_ => throw new InvalidOperationException("no compile expected"), (_, _) => -1);

        Assert.False(library.TryGet("shaders/none.fs", out _));
        Assert.False(library.TryGet("shaders/none.fs", out _));
        Assert.Single(Logs.TextsAt(LogLevel.Warning), "Shaders: \"shaders/none.fs\" does not exist; drawing plainly instead");
    }

    [Fact]
    public void Every_shipped_shader_compiles_once_and_looks_each_value_up_once()
    {
        var sources = new List<string>();
        var lookups = new List<string>();
        var library = new ShaderLibrary(source =>
        {
            sources.Add(source);
            return new Shader { Id = 7 };
        }, (_, uniform) =>
        {
            lookups.Add(uniform);
            return uniform == "_Level" ? 3 : -1;
        });

        var files = Directory.GetFiles(ContentPaths.Resolve("shaders"), "*.fs");
        foreach (var file in files)
        {
            var path = "shaders/" + Path.GetFileName(file);
            Assert.True(library.TryGet(path, out var shader), path);
            Assert.True(library.TryGet(path, out _));
            Assert.StartsWith("#version 330", sources[^1]);
            Assert.Equal(3, shader.Location("_Level"));
            Assert.Equal(-1, shader.Location("_Missing"));
            Assert.Equal(-1, shader.Location("_Missing"));
        }

        Assert.Equal(files.Length, sources.Count);
        // Two names are looked up per file, _Level and _Missing. The second call for _Missing
        // reaches no callback, so a location of -1 is remembered too.
        Assert.Equal(2 * files.Length, lookups.Count);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }
}
