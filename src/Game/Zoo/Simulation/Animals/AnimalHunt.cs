using ZUVoriv.Audio;

namespace WQZoo;

/// <summary>A predator's hunt: the prey it chases, the pounce that hides both in a dust cloud, and the calm after it.</summary>
internal sealed class AnimalHunt(Animal owner)
{
    public Animal? Prey { get; set; }

    public void Pounce(Animal prey)
    {
        if (AudioClips.pInstance != null)
        {
            AudioClips.pInstance._PredatorAttackSFX?.Play();
        }

        owner.EnableMovement(false);
        owner.RaiseDustCloud(owner.Transform.Position);
        owner.DisplayAnimal(false);
        prey.DisplayAnimal(false);
        if (UIAnimalZoomHud.pIsZooming)
        {
            UIAnimalZoomHud.pInstance!.Hide();
        }
    }

    /// <summary>Back to wandering, seen and free to move.</summary>
    public static void CalmDown(Animal animal)
    {
        animal.pCurrentAnimalAction = AnimalAction.Wandering;
        animal.DisplayAnimal(true);
        animal.EnableMovement(true);
    }
}
