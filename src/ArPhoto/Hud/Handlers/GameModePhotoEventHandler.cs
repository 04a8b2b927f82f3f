namespace ZERezedAD;

/// <summary>A plain button for the photo state, for a HUD without the carousel.</summary>
public sealed class GameModePhotoEventHandler : TapHandler
{
    protected override void OnTap()
    {
        Game.StartPhotoState();
        Disturb();
    }
}
