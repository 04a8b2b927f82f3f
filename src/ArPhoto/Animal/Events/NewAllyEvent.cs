namespace ZERezedAD;

/// <summary>The animal saw a friend.</summary>
public sealed record NewAllyEvent(AnimalControl Animal, float Distance) : SightingEvent(Animal, Distance);
