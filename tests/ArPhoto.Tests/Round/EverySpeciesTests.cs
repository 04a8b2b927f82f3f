/*
 * Plays an easy round with each species in turn, destroying the game before the next starts, and
 * collects failures so that one run names all the species that could not be won.
 */
namespace WildQuarters.ArPhoto.Tests;

public sealed class EverySpeciesTests : PhotoTest
{
    [Fact]
    public void ARoundCanBeWonWithEachSpeciesOnEasy()
    {
        // Cuts "Pf" and the eight letters of "FemaleAR", leaving the species id that StartFeeding
        // puts back into a name.
        string[] species = [.. Bundle.BuiltIn.AssetNames.Where(name => name.EndsWith("FemaleAR")).Select(name => name[2..^8])];
        Assert.Equal(SpeciesIds.Order(), species.Order());

        List<string> unwon = [];
        foreach ((int index, string id) in species.Index())
        {
            StartFeeding(id, index % 4 == 0 ? "Female" : "Male");
            if (Record.Exception(Win) is { } failure)
            {
                unwon.Add($"{id}: {failure.Message[..50]} {Hud.PhotoModeWarningText.Text}");
            }

            GameAPI.DestroyARGame();
            AwaitWord("destroyed");
        }

        Assert.True(unwon.Count == 0, string.Join('\n', unwon));
        Assert.DoesNotContain(Logged, entry => entry.Severity != LogSeverity.Info);
    }

    private void Win()
    {
        Feed();
        Photograph();
        AwaitWord("won");
    }
}
