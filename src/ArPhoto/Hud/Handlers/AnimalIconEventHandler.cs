namespace ZERezedAD;

/// <summary>Sits on an animal's picture in the icon strip. Pressing a picture does nothing yet.</summary>
public sealed class AnimalIconEventHandler : TapHandler
{
    /// <summary>The animal the picture stands for.</summary>
    public string AnimalName = "";

    protected override void OnTap()
    {
    }
}
