/*
 * Turns the words of the command line into one immutable record that the rest of the launch reads.
 * Parse takes the words from the front of a queue, and an option with a value takes its value from
 * that same queue. Once the words are used up, Conflict judges the whole combination, so the order
 * of options does not matter. A refusal is thrown as a LaunchException.
 */
using System.Globalization;

namespace WildQuarters.App;

/// <summary>The command line.</summary>
public sealed record LaunchOptions
{
    public const string Help = """
        Usage: ./play [options]
               ./play serve [--data DIR] [--listen URL] [--dev]

          --data DIR                  where the zoo and the settings are kept
          --server URL                play on a shared server in place of the built-in one
          --listen URL                where the server listens; on loopback unless told otherwise
          --dev                       the server's debug functions and the developer scenes
          --clock-ahead D.HH:MM:SS    with --dev: move the clock on, the server's and the game's
          --help                      this text
        """;

    public bool ShowHelp { get; init; }

    /// <summary>Runs the server alone.</summary>
    public bool Serve { get; init; }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; opening the data folder
    /// creates it.
    /// </summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "WildQuarters");

    public Uri? Server { get; init; }

    /// <summary>
    /// When null, Launcher.Serve falls back to its own loopback address.
    /// </summary>
    public Uri? Listen { get; init; }

    public bool Dev { get; init; }

    public TimeSpan ClockAhead { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var words = new Queue<string>(arguments);
        var options = new LaunchOptions();
        while (words.TryDequeue(out string? word))
        {
            // Each case copies the record with one property changed, so a repeated option keeps
            // its last value.
            options = word switch
            {
                "serve" => options with { Serve = true },
                "--help" or "-h" => options with { ShowHelp = true },
                "--dev" => options with { Dev = true },
                "--data" => options with { DataFolder = Path.GetFullPath(ValueOf(word, words)) },
                "--server" => options with { Server = ReadAddress(ValueOf(word, words)) },
                "--listen" => options with { Listen = ReadAddress(ValueOf(word, words)) },
                "--clock-ahead" => options with { ClockAhead = ReadDuration(ValueOf(word, words)) },
                _ => throw new LaunchException($"Unknown option {word}. Try --help."),
            };
        }

        return options.Conflict is { } conflict ? throw new LaunchException(conflict) : options;
    }

    /// <summary>
    /// The first matching rule gives the message. A zero ClockAhead passes, as it moves nothing.
    /// </summary>
    private string? Conflict => this switch
    {
        { Serve: true, Server: not null } => "--server cannot go with serve.",
        { Serve: false, Listen: not null } => "--listen goes only with serve.",
        { ClockAhead.Ticks: > 0, Dev: false } => "--clock-ahead goes only with --dev.",
        { ClockAhead.Ticks: > 0, Server: not null } => "--clock-ahead cannot move a shared server's clock.",
        _ => null,
    };

    private static string ValueOf(string option, Queue<string> words) =>
        words.TryDequeue(out string? value) && value.Length > 0 ? value : throw new LaunchException($"{option} needs a value.");

    /// <summary>
    /// "localhost:7420" is refused, since it parses with "localhost" as its scheme.
    /// </summary>
    private static Uri ReadAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https"
            ? address
            : throw new LaunchException($"{text} is no http or https address.");

    /// <summary>
    /// "1.02:30:00" gives 26.5 hours and a bare "2" gives two days; "-1" and "36500" are refused.
    /// The invariant culture makes the text read alike on every machine.
    /// </summary>
    private static TimeSpan ReadDuration(string text) =>
        TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out TimeSpan duration) && duration.TotalDays is >= 0 and < 36500
            ? duration
            : throw new LaunchException($"{text} is no duration; write it like 1.02:30:00.");
}
