namespace ZUVoriv.Startup;

/// <summary>The hints for the loading of one scene.</summary>
public sealed class TextData
{
    public string _SceneName = "";
    public List<LocaleString> _Texts = [];
}
