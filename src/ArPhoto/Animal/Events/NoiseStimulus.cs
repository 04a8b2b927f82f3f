namespace ZERezedAD;

/// <summary>A sound, and how far it carries.</summary>
public sealed record NoiseStimulus(Vector3 Position, float NoiseRange) : AnimalStimulus;
