namespace WQZoo;

/// <summary>A support structure's habitats, as its screens list them.</summary>
public static class SupportLinks
{
    public static List<Habitat> GetLinkedHabitats(this SupportStructure structure) =>
        [.. (structure.pZooObjectLinkData?.Items ?? []).Select(link => link.pBuilding)
            .OfType<Habitat>().Where(each => each != null)];

    public static List<Habitat> GetLinkableHabitats(this SupportStructure structure) =>
        [.. structure.GetNeighborItems<Habitat>(habitat => habitat.pIsFunctioning, 1).Except(structure.GetLinkedHabitats())];

    public static int GetUsedSpace(this SupportStructure structure) =>
        structure.GetLinkedHabitats().Sum(habitat => habitat.pSize);

    /// <summary>Seconds until the link to the habitat starts to work.</summary>
    public static double GetLinkTimeLeft(this SupportStructure structure, Habitat habitat) =>
        structure.pZooObjectLinkData?.GetRemainingTime(habitat) ?? 0;
}
