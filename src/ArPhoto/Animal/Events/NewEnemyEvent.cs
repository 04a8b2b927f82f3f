namespace ZERezedAD;

/// <summary>The animal saw something that it fears.</summary>
public sealed record NewEnemyEvent(AnimalControl Animal, float Distance) : SightingEvent(Animal, Distance);
