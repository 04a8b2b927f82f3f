/*
 * Gives buildings their custom-data key names by passing each property's own name to the
 * configuration. The property name is therefore the lookup name, and renaming a property changes
 * which entry is asked for. Nothing is stored here, so every read asks ZooConfig again.
 */
namespace WQZoo;

/// <summary>The custom-data keys that buildings use, as the configuration maps them.</summary>
public static class ZooKeys
{
    public static string Biome => ZooConfig.GetKeyData(nameof(Biome));
    /// <summary>
    /// FoodStoreHouse reads its capacity attribute under this key.
    /// </summary>
    public static string Capacity => ZooConfig.GetKeyData(nameof(Capacity));
    public static string Hospitalized => ZooConfig.GetKeyData(nameof(Hospitalized));
    public static string Level => ZooConfig.GetKeyData(nameof(Level));
    public static string NewBiome => ZooConfig.GetKeyData(nameof(NewBiome));
    public static string NewBiomeArrivalTime => ZooConfig.GetKeyData(nameof(NewBiomeArrivalTime));
    public static string NewBiomeStartTime => ZooConfig.GetKeyData(nameof(NewBiomeStartTime));
    public static string OutputState => ZooConfig.GetKeyData(nameof(OutputState));
    public static string State => ZooConfig.GetKeyData(nameof(State));
    public static string ZooObjectName => ZooConfig.GetKeyData(nameof(ZooObjectName));
    public static string ZooObjectSize => ZooConfig.GetKeyData(nameof(ZooObjectSize));
}
