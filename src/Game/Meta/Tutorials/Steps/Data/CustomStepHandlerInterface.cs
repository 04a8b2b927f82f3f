/// <summary>Tells a custom step how far the player has come. Unless overridden, it is complete at once.</summary>
public class CustomStepHandlerInterface : Component
{
    public virtual TutorialStepProgress GetTutorialStepProgress() => new(0, 0);
}
