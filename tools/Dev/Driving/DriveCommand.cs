/*
 * Opens the script and a player, then feeds it line by line until the input ends or a step fails;
 * the exit code is 0, 1 after a JourneyException, or 2 for a wrong argument count.
 */
using WildQuarters.Driver;

namespace WildQuarters.Dev.Driving;

/// <summary>Plays a script, one step to a line, and prints what each step answers. "-" reads the standard input.</summary>
internal sealed class DriveCommand : IDevCommand
{
    public string Usage => "drive [--data DIR] [--server URL] [--level NAME] FILE";

    public int Run(string[] arguments)
    {
        // Options come in pairs before the one FILE, so a good count is odd; zero is even and
        // stops here, before arguments[^1] could throw.
        if (arguments.Length % 2 == 0)
        {
            Console.Error.WriteLine($"./dev {Usage}");
            return 2;
        }

        using TextReader script = arguments[^1] == "-" ? Console.In : File.OpenText(arguments[^1]);
        using var player = new Player(new PlayerOptions
        {
            DataFolder = ValueOf("--data"),
            Server = ValueOf("--server"),
            Level = ValueOf("--level"),
            HasWindow = true,
            Echo = Console.WriteLine,
        });
        return Play(script, player);

        // Gives the word after the first match, or null when the option is absent.
        string? ValueOf(string option) => arguments.SkipWhile(word => word != option).ElementAtOrDefault(1);
    }

    private static int Play(TextReader script, Player player)
    {
        try
        {
            // A blank line gives "", not null, so only the end of input stops the loop.
            while (script.ReadLine()?.Trim() is { } line)
            {
                if (line is not ("" or ['#', ..]))
                {
                    player.Do(line);
                }
            }

            return 0;
        }
        catch (JourneyException)
        {
            // The failure has been echoed with the rest.
            return 1;
        }
    }
}
