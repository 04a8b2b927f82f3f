namespace WildQuarters.Server;

/// <summary>A goal that players reach together within one period. A tag narrows it to the animals that carry it.</summary>
internal sealed record FieldMission(int Id, string Name, int Kind, string? Tag, int Goal, string Chest);
