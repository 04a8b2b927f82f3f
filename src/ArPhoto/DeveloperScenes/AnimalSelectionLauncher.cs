namespace ZERezedAD;

/// <summary>For developers: lets a button open the animal menu.</summary>
public sealed class AnimalSelectionLauncher : Component
{
    public string AnimationSelectionSceneName = "AnimalSelection";

    public void LaunchAnimalSelection() => Levels.Load(AnimationSelectionSceneName);
}
