using WQZoo;
using WQZoo.Quest;

namespace WildQuarters.Game.Tests.Zoo.Animals;

/// <summary>A quest that opens after its deed was done hears of it at once.</summary>
public sealed class QuestProgressionTests : AnimalTest
{
    /// <summary>
    /// An animal that grew to level 2 before the quest for it came counts, whether the quest names no animal, its species
    /// or its kind; a quest for another species or another kind hears nothing.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("WQZZebraGrevys", "", true)]
    [InlineData("WQZLionAfrican", "", false)]
    [InlineData("", "Savanna", true)]
    [InlineData("", "Arctic", false)]
    public void AnAnimalThatGrewBeforeTheQuestCameCounts(string item, string category, bool heard)
    {
        Adopt(record: WireJson.Write(new Animal.SimulationData { AnimalLevel = 2 }));
        List<int> levels = [];
        QuestEvent.AddObjectiveListener(objective => levels.Add((int?)WireJson.ToNode(objective)!["level"] ?? -1));

        var quest = new Quest { objective = { type = ObjectiveType.RaiseLevel, level = 2, item = item, category = category } };
        QuestProgression.CheckProgression([quest]);

        Assert.Equal(heard ? [2] : [], levels);
    }

    [Theory]
    [InlineData(ObjectiveType.RaiseLevel, "WQZZebraGrevys", 5)]
    [InlineData(ObjectiveType.RaiseWellness, "WQZZebraGrevys", 95)]
    public void TheBestAnimalOfTheSpeciesIsTold(ObjectiveType type, string wanted, int told)
    {
        Adopt(record: WireJson.Write(new Animal.SimulationData { AnimalLevel = 2 })).pWellness = 90;
        Adopt(record: WireJson.Write(new Animal.SimulationData { AnimalLevel = 5 })).pWellness = 95;
        List<int> levels = [];
        QuestEvent.AddObjectiveListener(objective => levels.Add((int?)WireJson.ToNode(objective)!["level"] ?? -1));

        var objective = wanted == "Zoo" ? new Objective { type = type, category = Category.Zoo } : new Objective { type = type, item = wanted };
        QuestProgression.CheckProgression([new Quest { objective = objective }]);

        Assert.Equal([told], levels);
    }

    /// <summary>A habitat built and given its land before the story asked counts; the pen the zoo starts with does not.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void AHabitatBuiltBeforeTheQuestCameCounts(int habitats, int heard)
    {
        for (int pen = 1; pen < habitats; pen++)
        {
            NewPen($"Pen{pen}");
        }

        int told = 0;
        QuestEvent.AddObjectiveListener(objective => told += (int?)WireJson.ToNode(objective)!["type"] == (int)ObjectiveType.ConstructHabitat ? 1 : 0);

        QuestProgression.CheckStory([new Quest { objective = { type = ObjectiveType.ConstructHabitat } }]);

        Assert.Equal(heard, told);
    }
}
