namespace WQZoo;

/// <summary>The names of an animal's item states.</summary>
public static class AnimalStates
{
    public const string Arrival = "Arrival";
    public const string ARMode = "ARMode";
    public const string Placed = "Placed";
    public const string Hospitalized = "Hospitalized";
}
