namespace WQZoo;

/// <summary>The meters that animals and habitats report.</summary>
public enum MeterType
{
    Experience,
    Wellness,
    Comfort,
    Hunger,
    Cleanliness,
}
