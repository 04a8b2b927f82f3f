namespace WQZoo;

/// <summary>What a sold object is shown to give back: a name, an icon and a line of text.</summary>
public sealed class SellRewardData
{
    public string _Name = "";
    public Sprite? _Icon;
    public LocaleString _Description = new();
}
