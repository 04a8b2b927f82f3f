namespace ZERezedAD;

/// <summary>The tutorial message's next button.</summary>
public sealed class TutorialNextEventHandler : TapHandler
{
    protected override void OnTap()
    {
        TutorialManager.Singleton.NextState();
        Events.OnUITap();
    }
}
