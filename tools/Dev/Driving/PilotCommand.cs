using WildQuarters.App;
using WildQuarters.Driver;
using WildQuarters.Engine.Desktop;

namespace WildQuarters.Dev.Driving;

/// <summary>The process in which a journey's game runs. It takes a step from each line of input and answers it.</summary>
internal sealed class PilotCommand : IDevCommand
{
    public string Usage => "pilot window|headless LEVEL [OPTION...]   (started by drive and by the journeys)";

    public int Run(string[] arguments)
    {
        var options = LaunchOptions.Parse(arguments[2..]);
        _ = Installation.IncludeGameTypes();
        using DesktopWindow? window = arguments[0] == "window" ? DesktopWindow.Open(Installation.Title, silent: true) : null;
        var clock = new JourneyClock(options.DataFolder, options.ClockAhead);
        using var session = new GameSession(options, clock, seed: clock.GetUtcNow().ToUnixTimeSeconds().GetHashCode());
        var pilot = new Pilot(session, window, clock);
        pilot.Begin(arguments[1]);
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(Answer(pilot, line));
            clock.Save();
        }

        return 0;
    }

    private static string Answer(Pilot pilot, string line)
    {
        try
        {
            return Reply.Done + Reply.Fold(pilot.Do(Words.Split(line)));
        }
        catch (Exception error)
        {
            return Reply.Failed + Reply.Fold(
                $"{(error is JourneyException ? error.Message : error)}\nOn screen:\n{Sight.List()}");
        }
    }
}
