/*
 * Holds either options or an error, because the private constructor is reached through two
 * factories that each pass null for the other.
 */
namespace Lanternfall.Desktop.CommandLine;

/// <summary>Parsed options, or the reason the command line was refused.</summary>
public sealed class ParseResult
{
    private ParseResult(LaunchOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public LaunchOptions? Options { get; }

    public string? Error { get; }

    /// <summary>
    /// The compiler cannot infer from true that Options is set, so callers write Options! after
    /// testing this.
    /// </summary>
    public bool IsSuccess => Options is not null;

    public static ParseResult Success(LaunchOptions options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
