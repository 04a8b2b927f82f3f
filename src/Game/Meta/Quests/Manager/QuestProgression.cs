namespace WQZoo.Quest;

/// <summary>Reports the levels and wellness that animals had reached before a quest came to ask for them.</summary>
internal static class QuestProgression
{
    public static void CheckProgression(List<Quest> quests)
    {
        // The animals about are someone else's during a visit.
        if (ZUVoriv.PlayFabServices.VisitManager.pIsVisiting)
        {
            return;
        }

        foreach (var objective in quests.ConvertAll(quest => quest.objective))
        {
            if (objective is { type: ObjectiveType.RaiseWellness, category: Category.Zoo })
            {
                int level = Animal.pAll.Count > 0 ? (int)Animal.pAll.Average(animal => animal.pWellness) : 0;
                string categories = WireJson.Write(new[] { Category.Zoo });
                QuestEvent.RaiseObjective(new { type = (int)objective.type, level, categories });
            }
            else if (objective.type == ObjectiveType.RaiseWellness)
            {
                ReportBest(objective, animal => animal.pWellness);
            }
            else if (objective.type == ObjectiveType.RaiseLevel)
            {
                ReportBest(objective, animal => animal.pCurrentLevel);
            }
        }
    }

    /// <summary>
    /// Reports what the story asks for and the zoo has already: a habitat built and given its land beyond the one it
    /// starts with, and a keeper hired or at work on a shift. A child often does these before the story has opened the
    /// quest for them (the keepers' screen leads from the hire straight on to a shift, and two quests show at a time),
    /// and the quest counts them as it counts an animal that grew before it came.
    /// </summary>
    public static void CheckStory(List<Quest> quests)
    {
        if (ZUVoriv.PlayFabServices.VisitManager.pIsVisiting)
        {
            return;
        }

        var types = quests.ConvertAll(quest => quest.objective.type);
        if (types.Contains(ObjectiveType.ConstructHabitat) && Habitat.pAllHabitats.Count(HasItsLand) > 1)
        {
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.ConstructHabitat });
        }

        if (WQZoo.Staff.StaffManager.pInstance is not { } keepers)
        {
            return;
        }

        if (types.Contains(ObjectiveType.HireStaff) && keepers.pHasHired)
        {
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.HireStaff, quantity = 1 });
        }

        if (types.Contains(ObjectiveType.AssignShift) && keepers.pActiveStaffDataList.Count > 0)
        {
            QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.AssignShift });
        }
    }

    private static bool HasItsLand(Habitat habitat) => habitat.pCurrentBiomeData != null;

    private static void ReportBest(Objective objective, Func<Animal, int> measure)
    {
        // An objective that names neither a species nor a kind of animal asks for any animal, as its events do.
        var animals = Animal.pAll.FindAll(animal => objective.item != ""
            ? animal.pSpecies == objective.item
            : objective.category == "" || animal.pCatalogItem?.Tags.Contains(objective.category) == true);
        if (animals.Count > 0)
        {
            var (type, level, categories) = ((int)objective.type, animals.Max(measure), animals[0].pCategories);
            QuestEvent.RaiseObjective(
                objective.item == "" ? new { type, level, categories } : new { type, objective.item, level, categories });
        }
    }
}
