using System.Xml.Serialization;

namespace ZUVoriv.Startup;

/// <summary>Pictures that take precedence on entering or leaving a level, once in so many loads.</summary>
public sealed class PriorityLoadScreen
{
    /// <summary>How many matching loads are passed over between two showings.</summary>
    [XmlAttribute] public int Frequency;
    [XmlAttribute] public string EnterScene = "";
    [XmlAttribute] public string ExitScene = "";
    [XmlElement] public List<LoadScreen> LoadScreen = [];

    private int mLoadsPassedOver;
    private int mCurrentLoadScreenIndex;

    /// <summary>Matching loads still to pass over before the group is due: 0 when it is.</summary>
    [XmlIgnore]
    public int pCurrentFrequency
    {
        get => Frequency - mLoadsPassedOver;
        set => mLoadsPassedOver = Frequency - value;
    }

    /// <summary>Where the next visit of the group's pictures starts; one past the last goes back to the first.</summary>
    [XmlIgnore]
    public int pCurrentLoadScreenIndex
    {
        get => mCurrentLoadScreenIndex;
        set => mCurrentLoadScreenIndex = LoadScreen.Count > 0 && value == LoadScreen.Count ? 0 : value;
    }

    public bool IsSceneNameMatching(bool isExitScene, string sceneName) =>
        EnterScene.Length == 0 && ExitScene.Length == 0 ? !isExitScene : sceneName == (isExitScene ? ExitScene : EnterScene);

    /// <summary>Counts one matching load; when the group is due, gives its next picture that suits.</summary>
    internal LoadScreen? TakeIfDue(Func<LoadScreen, bool> suits)
    {
        if (mLoadsPassedOver++ < Frequency)
        {
            return null;
        }

        mLoadsPassedOver = 0;
        LoadScreen? screen = LoadScreen.Skip(mCurrentLoadScreenIndex).FirstOrDefault(suits);
        if (screen != null)
        {
            mCurrentLoadScreenIndex = (mCurrentLoadScreenIndex + 1) % LoadScreen.Count;
        }

        return screen;
    }
}
