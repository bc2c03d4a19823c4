namespace RoosterRing.Desktop.Cli;

/// <summary>Either the options of a valid command line or the one-line reason it is not.</summary>
public sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    public static ParseResult Ok(LaunchOptions options) => new(options, null);

    public static ParseResult Fail(string error) => new(null, error);
}
