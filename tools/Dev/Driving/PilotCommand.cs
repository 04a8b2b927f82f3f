using System.Diagnostics;
using WildQuarters.App;
using WildQuarters.Driver;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Driving;

/// <summary>The process in which a journey's game runs. It takes a step from each line of input and answers it.</summary>
internal sealed class PilotCommand : IDevCommand
{
    private const string Driver = "--driver";

    public string Usage => "pilot window|headless LEVEL [--driver PID] [OPTION...]   (started by drive and by the journeys)";

    public int Run(string[] arguments)
    {
        if (Array.IndexOf(arguments, Driver) is var at and >= 2 && at + 1 < arguments.Length)
        {
            EndWith(int.Parse(arguments[at + 1], System.Globalization.CultureInfo.InvariantCulture));
            arguments = [.. arguments[..at], .. arguments[(at + 2)..]];
        }

        var options = LaunchOptions.Parse(arguments[2..]);
        _ = Installation.IncludeGameTypes();
        using DesktopWindow? window = arguments[0] == "window" ? DesktopWindow.Open(Installation.Title, silent: true) : null;
        if (window != null)
        {
            // The script is the only hand on the game. Stepped to take a new size, a window that read the desktop's own
            // pointer would see it jump, as the window moves under it, and the game would take that for a drag.
            window.TakesInput = false;
        }

        var clock = new JourneyClock(options.DataFolder, options.ClockAhead);
        using var session = new GameSession(options, clock, seed: clock.GetUtcNow().ToUnixTimeSeconds().GetHashCode());
        var pilot = new Pilot(session, window, clock);
        pilot.Begin(arguments[1]);
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(Answer(pilot, line));
            clock.Save();
        }

        pilot.End();
        clock.Save();

        return 0;
    }

    /// <summary>
    /// A driver that is killed cannot close the game, and a step may keep it busy for minutes before it would notice that
    /// no one reads its answers: so the game ends as soon as its driver has gone.
    /// </summary>
    private static void EndWith(int driver)
    {
        Process process;
        try
        {
            process = Process.GetProcessById(driver);
        }
        catch (ArgumentException)
        {
            Environment.Exit(1);
            return;
        }

        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => Environment.Exit(1);
        if (process.HasExited)
        {
            Environment.Exit(1);
        }
    }

    private static string Answer(Pilot pilot, string line)
    {
        try
        {
            return Reply.Done + Reply.Fold(pilot.Do(Words.Split(line)));
        }
        catch (Exception error)
        {
            string pressed = pilot.SwitchedOffPress is { } control ? $"\n{control} was switched off when the last click pressed it." : "";
            pilot.SwitchedOffPress = null;
            return Reply.Failed + Reply.Fold(
                $"{(error is JourneyException ? error.Message : error)}{pressed}\nOn screen:\n{Sight.List()}");
        }
    }
}
