namespace WQZoo;

/// <summary>A text that the game asks for by id.</summary>
public sealed class LocaleText
{
    public string _ID = "";
    public LocaleString _Text = new();
}
