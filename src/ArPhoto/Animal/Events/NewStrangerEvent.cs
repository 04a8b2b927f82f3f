namespace ZERezedAD;

/// <summary>The animal saw something that it does not know.</summary>
public sealed record NewStrangerEvent(AnimalControl Animal, float Distance) : SightingEvent(Animal, Distance);
