/*
 * Checks how CommandLineParser turns arguments into options, or into one exact error text. A parse
 * that succeeds is read through Options and one that fails through Error, so tests that go
 * straight to Options count on success.
 */
using Lanternfall.Desktop.CommandLine;

namespace Lanternfall.Desktop.Tests.CommandLine;

public class CommandLineParserTests : TestBase
{
    /// <summary>
    /// Passes all these options in one call, so a flag that wrongly swallowed the argument after it
    /// would show up here.
    /// </summary>
    [Fact]
    public void Every_option_is_read()
    {
        var result = CommandLineParser.Parse([
            "--scene", "Showcase", "--lang", "zh-TW", "--data-dir", "/tmp/d", "--frames", "120",
            "--screenshot", "/tmp/s.png", "--fixed-step", "0.02", "--log", "run.log", "--headless", "--bench", "--lint", "--story-check",
        ]);

        Assert.True(result.IsSuccess, result.Error);
        var o = result.Options!;
        Assert.Equal("Showcase", o.Scene);
        Assert.Equal("zh-TW", o.Language);
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/s.png", o.ScreenshotPath);
        Assert.Equal(0.02f, o.FixedStep);
        Assert.Equal("run.log", o.LogPath);
        Assert.True(o.Headless && o.Bench && o.Lint && o.StoryCheck);
    }

    [Fact]
    public void No_arguments_means_defaults()
    {
        // Options that take a value stay null when they are not given, so callers can tell "not
        // set" from a real value.
        var o = CommandLineParser.Parse([]).Options!;

        Assert.Null(o.Scene);
        Assert.Null(o.Frames);
        Assert.Null(o.FixedStep);
        Assert.False(o.Headless || o.Bench || o.Lint || o.Help);
    }

    [Fact]
    public void Value_may_follow_an_equals_sign()
    {
        var o = CommandLineParser.Parse(["--scene=Showcase", "--frames=3", "--window=900x700"]).Options!;

        Assert.Equal("Showcase", o.Scene);
        Assert.Equal(3, o.Frames);
        Assert.Equal((900, 700), o.WindowSize);
    }

    /// <summary>
    /// The first string of each row is the expected error, and the remaining strings are gathered
    /// into args. An empty value as in "--log=" counts as missing. "NaN" can be parsed as a float,
    /// so the range check has to refuse it, and the width in "10x700" lies below the minimum of 64.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("unexpected argument Showcase", "Showcase")]
    [InlineData("option --scene needs a value", "--scene")]
    [InlineData("option --log needs a value", "--log=")]
    [InlineData("option --bench takes no value", "--bench=1")]
    [InlineData("--frames needs a whole number above 0, not \"0\"", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not \"-5\"", "--frames", "-5")]
    [InlineData("--frames needs a whole number above 0, not \"ten\"", "--frames", "ten")]
    [InlineData("--fixed-step needs seconds above 0 and at most 1, not \"0\"", "--fixed-step", "0")]
    [InlineData("--fixed-step needs seconds above 0 and at most 1, not \"NaN\"", "--fixed-step", "NaN")]
    [InlineData("--fixed-step needs seconds above 0 and at most 1, not \"2\"", "--fixed-step", "2")]
    [InlineData("--window needs a size such as 900x700 (64 to 8192 pixels a side), not \"900\"", "--window", "900")]
    [InlineData("--window needs a size such as 900x700 (64 to 8192 pixels a side), not \"10x700\"", "--window", "10x700")]
    public void Bad_command_lines_are_refused_with_the_reason(string error, params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.False(result.IsSuccess);
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// In German the comma is the decimal sign and the point groups digits. A parser that followed
    /// the culture would read "0.5" as 5, which is above the limit of 1.
    /// </summary>
    [Fact]
    public void Fixed_step_ignores_the_machine_culture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(0.5f, CommandLineParser.Parse(["--fixed-step", "0.5"]).Options!.FixedStep);
        }
        finally
        {
            // The thread may go on to run other tests, so its culture is put back even when the
            // assertion fails.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }
}
