namespace WQZoo;

/// <summary>How much company a species keeps.</summary>
public enum AnimalSocial
{
    Solitary = 1,
    Pair,
    MediumGroup,
    LargeGroup,
}
