using WQZoo;
using WQZoo.Quest;
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.ZooScreens;

/// <summary>The habitat card's animals page counts the room its animals take, not how many there are.</summary>
public sealed class HabitatSpaceTests() : ZooScreenTest("""
    { "StartingKit": { "Currencies": { "ZC": 100 } },
      "Catalogue": {
        "Pen": { "DisplayName": "Pen", "VirtualCurrencyPrices": { "ZC": 25 }, "Tags": ["Habitat"] },
        "MaleLion": { "DisplayName": "Lion", "Tags": ["Animals"] },
        "MaleGiraffe": { "DisplayName": "Giraffe", "Tags": ["Animals"], "CustomData": { "ZooObjectSize": 3 } } } }
    """)
{
    /// <summary>Rows: the animals in a habitat that holds ten spaces, and the spaces left.</summary>
    [Theory]
    [InlineData("", 10)]
    [InlineData("MaleLion", 9)]
    [InlineData("MaleGiraffe MaleLion", 6)]
    [InlineData("MaleGiraffe MaleGiraffe MaleGiraffe", 1)]
    public void TheSpacesFreeAreTheCapacityLessTheAnimalsSizes(string animals, int free)
    {
        FTUEController.pStage = FTUEStage.ConstructHabitat;
        var card = Open<UIHabitatInfoCard>();
        var pen = Own<Habitat>("Pen");
        pen.pCapacity = 10;
        foreach (string animal in animals.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            pen._Animals.Add(Own<Animal>(animal, pen.Transform));

        card.Show(pen, null);
        Step();

        Assert.Equal($"{free} of 10 spaces free", Text(card, "TxtSpace"));
    }
}
