namespace WQZoo;

/// <summary>A support structure's habitats, as its screens list them.</summary>
public static class SupportLinks
{
    public static List<Habitat> GetLinkedNeighborHabitats(this SupportStructure structure) =>
        [.. (structure.pZooObjectLinkData?.Items ?? []).Select(link => link.pBuilding)
            .OfType<Habitat>().Where(each => each != null)];

    public static List<Habitat> GetUnLinkedNeighborHabitats(this SupportStructure structure) =>
        [.. structure.GetNeighborItems<Habitat>(each => each.pIsFunctioning, 1).Except(structure.GetLinkedNeighborHabitats())];

    public static int GetUsedSpace(this SupportStructure structure) =>
        structure.GetLinkedNeighborHabitats().Sum(habitat => habitat.pSize);

    /// <summary>Seconds until the link to the habitat starts to work.</summary>
    public static double GetLinkTimeLeft(this SupportStructure structure, Habitat habitat) =>
        structure.pZooObjectLinkData?.GetRemainingTime(habitat) ?? 0;
}
