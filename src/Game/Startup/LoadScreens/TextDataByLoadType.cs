namespace ZUVoriv.Startup;

/// <summary>The hints for one kind of wait, by scene.</summary>
public sealed class TextDataByLoadType
{
    public LoadingTextType _Type;
    public List<TextData> _DataBySceneName = [];

    /// <summary>How long each hint stays.</summary>
    public float _DelayBwLoadTextsInSecs;
}
