namespace ZERezedAD;

/// <summary>The button that brings the animal to a player who has no room to walk to it.</summary>
public sealed class TutorialCheatEventHandler : TapHandler
{
    protected override void OnTap()
    {
        TutorialManager.Singleton.OnCheat();
        Events.OnUITap();
    }
}
