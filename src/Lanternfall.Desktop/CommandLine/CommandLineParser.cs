/*
 * Turns the argument list into a LaunchOptions, or into the message for the first argument that is
 * wrong. Parse splits off the option name and decides whether it takes a value, then SetFlag or
 * SetValue stores the result. Both of these rely on Parse having let through known names only, so
 * a new option has to be added to Parse and to the matching setter. A repeated value option
 * overwrites the earlier one.
 */
using System.Globalization;

namespace Lanternfall.Desktop.CommandLine;

/// <summary>Reads the launcher's options; anything it does not know is refused, never ignored.</summary>
public static class CommandLineParser
{
    public const string Usage =
        "usage: Lanternfall.Desktop [--scene NAME] [--lang CODE] [--data-dir DIR] [--frames N]\n" +
        "                           [--screenshot FILE] [--fixed-step S] [--log FILE] [--headless]\n" +
        "                           [--window WxH] [--bench] [--bench-path] [--lint] [--story-check] [--check-screenshot FILE] [--help]";

    /// <summary>
    /// An empty list succeeds with the default options. On failure the partly filled options are
    /// dropped and only the message is returned.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var name = arg;
            string? inlineValue = null;
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first equals sign, so "--log=a=b" gives the name "--log" and the value
            // "a=b". Requiring a position above 2 leaves "--=x" whole, to be refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            switch (name)
            {
                case "--headless":
                case "--bench":
                case "--bench-path":
                case "--lint":
                case "--story-check":
                case "--help":
                case "-h":
                    if (inlineValue is not null)
                    {
                        return ParseResult.Failure($"option {name} takes no value");
                    }

                    SetFlag(options, name);
                    // Goes on to the next argument, whereas the break below leaves the switch to
                    // fetch a value.
                    continue;
                case "--scene":
                case "--lang":
                case "--data-dir":
                case "--frames":
                case "--screenshot":
                case "--fixed-step":
                case "--log":
                case "--check-screenshot":
                case "--window":
                    break;
                default:
                    return ParseResult.Failure(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument {arg}");
            }

            string value;
            if (inlineValue is not null)
            {
                value = inlineValue;
            }
            else if (i + 1 < args.Count)
            {
                // Takes the next argument as it stands, even one that begins with dashes, and
                // moves i past it so it is not read as an option.
                value = args[++i];
            }
            else
            {
                return ParseResult.Failure($"option {name} needs a value");
            }

            // Catches both "--lang=" and an empty argument after the name.
            if (value.Length == 0)
            {
                return ParseResult.Failure($"option {name} needs a value");
            }

            var error = SetValue(options, name, value);
            if (error is not null)
            {
                return ParseResult.Failure(error);
            }
        }

        return ParseResult.Success(options);
    }

    private static void SetFlag(LaunchOptions options, string name)
    {
        switch (name)
        {
            case "--headless":
                options.Headless = true;
                break;
            case "--bench":
                options.Bench = true;
                break;
            case "--bench-path":
                // The path run turns on the bench as well, so giving --bench-path alone is enough.
                options.Bench = true;
                options.BenchPath = true;
                break;
            case "--lint":
                options.Lint = true;
                break;
            case "--story-check":
                options.StoryCheck = true;
                break;
            // Only "--help" and "-h" get here; a flag added to Parse but not above would end up as
            // help.
            default:
                options.Help = true;
                break;
        }
    }

    /// <summary>
    /// Returns null when the value was stored, otherwise the message for the user.
    /// </summary>
    private static string? SetValue(LaunchOptions options, string name, string value)
    {
        switch (name)
        {
            case "--scene":
                options.Scene = value;
                break;
            case "--lang":
                options.Language = value;
                break;
            case "--data-dir":
                options.DataDirectory = value;
                break;
            case "--frames":
                // NumberStyles.None accepts digits only, so signs, spaces and separators fail, as
                // does a number too large for an int; 0 parses and is refused by the second test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                {
                    return $"--frames needs a whole number above 0, not \"{value}\"";
                }

                options.Frames = frames;
                break;
            case "--fixed-step":
                // The IsFinite test is needed for NaN, which parses and passes both range
                // comparisons. Exponents are accepted, so "1e-2" gives 0.01.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var step)
                    || !float.IsFinite(step) || step <= 0f || step > 1f)
                {
                    return $"--fixed-step needs seconds above 0 and at most 1, not \"{value}\"";
                }

                options.FixedStep = step;
                break;
            case "--screenshot":
                options.ScreenshotPath = value;
                break;
            case "--log":
                options.LogPath = value;
                break;
            case "--window":
                // The separator is a lower-case x: "900x700" gives 900 and 700, while "900X700"
                // stays one piece and "900x700x2" makes three, and both are refused.
                var size = value.Split('x');
                if (size.Length != 2
                    || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                    || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                    || width is < 64 or > 8192 || height is < 64 or > 8192)
                {
                    return $"--window needs a size such as 900x700 (64 to 8192 pixels a side), not \"{value}\"";
                }

                options.WindowSize = (width, height);
                break;
            // Only "--check-screenshot" is left for this case; a value option without a case of
            // its own would be stored here.
            default:
                options.CheckScreenshotPath = value;
                break;
        }

        return null;
    }
}
