namespace WQZoo;

/// <summary>The meters of animals and habitats.</summary>
public enum MeterType
{
    Experience,
    Wellness,
    Comfort,
    Hunger,
    Cleanliness,
}
