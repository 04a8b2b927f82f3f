using System.Diagnostics;

namespace WildQuarters.Journeys;

/// <summary>The game that a journey or a script drives does not outlive its driver.</summary>
public sealed class DriverJourney
{
    /// <summary>
    /// The driver and the journeys take the game's member names when they are built, and nothing else of it: the game
    /// runs in a process of its own, and a value of its types read here would load it beside the journeys.
    /// </summary>
    [Fact]
    public void TheJourneysHoldNoneOfTheGamesAssemblies()
    {
        string[] game = ["WildQuarters.App", "WildQuarters.ArPhoto", "WildQuarters.Engine", "WildQuarters.Game", "WildQuarters.Platform"];
        Assert.All(
            new[] { typeof(Player).Assembly, typeof(DriverJourney).Assembly },
            assembly => Assert.DoesNotContain(assembly.GetReferencedAssemblies(), reference => game.Contains(reference.Name)));
    }

    [Fact]
    public void AGameWhoseDriverIsKilledInTheMiddleOfALongStepEnds()
    {
        // Any process will do as the driver; the game only watches it go.
        using var driver = Process.Start("sleep", "600")!;
        var data = Directory.CreateTempSubdirectory("wildquarters-");
        using var game = Process.Start(new ProcessStartInfo(
            "dotnet",
            [Programs.PathOf("Dev"), "pilot", "headless", "Startup", "--driver", $"{driver.Id}", "--dev", "--data", data.FullName])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            // Hours of the game's clock: without its watch, the game would play them out before it read its input again.
            game.StandardInput.WriteLine("wait 10000000");
            Thread.Sleep(TimeSpan.FromSeconds(3));
            Assert.False(game.HasExited, "The game is under way.");

            driver.Kill();

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "The game outlived its driver.");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }

            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
