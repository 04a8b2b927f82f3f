namespace ZERezedAD;

/// <summary>Opens and closes the bag.</summary>
public sealed class BagEventHandler : TapHandler
{
    protected override void OnTap()
    {
        Hud.ToogleBag();
        Disturb();
    }
}
