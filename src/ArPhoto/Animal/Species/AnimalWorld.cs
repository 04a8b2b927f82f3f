namespace ZERezedAD;

/// <summary>The living agents of the scene, in the order in which they started.</summary>
public sealed class AnimalWorld : Component
{
    public static AnimalWorld Singleton => OneInstance<AnimalWorld>.Current!;

    public List<AnimalControl> Animals { get; } = [];

    public void RegisterAnimal(AnimalControl animal) => Animals.Add(animal);

    public void UnregisterAnimal(AnimalControl animal) => Animals.Remove(animal);

    protected override void OnCreate() => Utility.ClaimSingleton(this, nameof(AnimalWorld));
}
