namespace ZERezedAD;

/// <summary>Something in the world that an agent's senses may pick up.</summary>
public abstract record AnimalStimulus;
