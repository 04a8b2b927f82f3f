namespace ZERezedAD;

/// <summary>Makes an AR scene that was loaded from the developers' menu play the animal chosen there.</summary>
public sealed class AnimalSelectionCallSelectionMenu : Component
{
    protected override void OnStart()
    {
        if (SceneObject.FindComponent<AnimalSelectionMenu>() is { } menu)
        {
            menu.UpdateSceneState();
            menu.UpdateUI();
        }
    }
}
