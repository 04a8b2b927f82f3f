namespace ZERezedAD;

/// <summary>The animal saw something that it eats.</summary>
public sealed record NewFoodEvent(AnimalControl Animal, float Distance) : SightingEvent(Animal, Distance);
