namespace ZERezedAD;

/// <summary>How an animal travels: its speeds, the stamina and noise that costs, and how fast it turns and speeds up.</summary>
public readonly record struct Gait(
    float Speed, float AnimationSpeed, float SP, float NoiseRange, float DirLerp, float SpeedChangeRate);
