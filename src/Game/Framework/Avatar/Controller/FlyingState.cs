namespace ZUVoriv.Avatar;

/// <summary>Where the keeper is in a flight.</summary>
public enum FlyingState
{
    Grounded = 0,
    TakeOff = 1,
    Normal = 2,
    Hover = 3,
    TakeOffGliding = 4,
    SkimOverWater = 5,
}
