namespace ZERezedAD;

/// <summary>A plain button for the feed state, for a HUD without the carousel.</summary>
public sealed class GameModeFeedEventHandler : TapHandler
{
    protected override void OnTap()
    {
        Game.StartFeedState();
        Disturb();
    }
}
