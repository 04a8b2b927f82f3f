namespace ZUVoriv.Startup;

/// <summary>The load-screen picture for players who came through a partner.</summary>
public sealed class PartnerLoadingSprite
{
    public string _Partner = "";
    public Sprite _Sprite = null!;
}
