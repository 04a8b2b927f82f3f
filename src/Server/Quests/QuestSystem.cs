namespace WildQuarters.Server;

/// <summary>Quests that are offered in order, or, if they refresh, a few at a time in rotation.</summary>
internal sealed record QuestSystem(string Name, int Limit, List<QuestDefinition> Quests, int RefreshInDays = 0);
