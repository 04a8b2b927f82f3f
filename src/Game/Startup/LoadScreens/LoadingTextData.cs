using System.Collections;
using ZUVoriv.UI;

namespace ZUVoriv.Startup;

/// <summary>The hints that the player reads while waiting.</summary>
public sealed class LoadingTextData : Asset
{
    private static LoadingTextData? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    public List<TextDataByLoadType> _TextDataByLoadType = [];

    public static LoadingTextData pInstance =>
        mInstance ??= Bundle.BuiltIn.Get<LoadingTextData>("LoadingTextData") ?? new LoadingTextData();

    /// <summary>The hints for a scene; with an empty name, the first hints of the type.</summary>
    public void GetLoadTextData(LoadingTextType type, string sceneName, out List<LocaleString> texts, out float delaySeconds)
    {
        (texts, delaySeconds) = ([], 0f);
        foreach (TextDataByLoadType entry in _TextDataByLoadType.Where(entry => entry._Type == type))
        {
            if (entry._DataBySceneName.Find(data => sceneName.Length == 0 || data._SceneName == sceneName) is { } found)
            {
                (texts, delaySeconds) = ([.. found._Texts], entry._DelayBwLoadTextsInSecs);
                return;
            }
        }
    }

    /// <summary>A routine that shows each hint once, in a random order, and leaves the last one up.</summary>
    public IEnumerator ShowHints(LoadingTextType type, string sceneName, UIWidget? label)
    {
        GetLoadTextData(type, sceneName, out List<LocaleString> texts, out float delaySeconds);
        Util.Shuffle(texts);
        foreach (LocaleString text in texts.TakeWhile(_ => label != null))
        {
            label!.pText = text.GetLocalizedString();
            yield return Wait.Seconds(delaySeconds);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public LoadingTextData? Instance { get; set; }
    }
}
