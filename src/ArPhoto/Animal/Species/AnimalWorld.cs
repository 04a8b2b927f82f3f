namespace ZERezedAD;

/// <summary>The living agents of the scene, in the order in which they started.</summary>
public sealed class AnimalWorld : Component
{
    private static AnimalWorld mInstance = null!;

    public static AnimalWorld Singleton => mInstance;

    public List<AnimalControl> Animals { get; } = [];

    public void RegisterAnimal(AnimalControl animal) => Animals.Add(animal);

    public void UnregisterAnimal(AnimalControl animal) => Animals.Remove(animal);

    protected override void OnCreate() => Utility.ClaimSingleton(ref mInstance, this, nameof(AnimalWorld));
}
