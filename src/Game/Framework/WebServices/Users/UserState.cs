using System.Globalization;

namespace ZUVoriv.User;

/// <summary>The user's saved scene, finished tutorials and movie counts, in a record that each level starts afresh.</summary>
public static class UserState
{
    private static PairDataState Own => World.Current.Get<PairDataState>();

    public const string LAST_SCENE_NAME_KEY = "sceneName";

    private const string PAIR_KEY = "Global";

    public static PairData? pPairData { get => Own.PairData; private set => Own.PairData = value; }
    public static bool pIsReady => pPairData != null;

    /// <summary>Starts the level with a blank state, whatever is asked: the record is never loaded here.</summary>
    public static void Init(bool forcePairDataLoad = false)
    {
        Reset();
        pPairData = new PairData();
    }

    public static void Reset()
    {
        // Only the blank record is ours; a loaded one belongs to the registry.
        if (pPairData is { pPairList: null })
        {
            pPairData.Dispose();
        }

        pPairData = null;
    }

    public static string? GetSavedScene() => pPairData?.FindByKey(LAST_SCENE_NAME_KEY)?.PairValue;

    public static void SaveScene(string sceneName) => pPairData?.SetValueAndSave(LAST_SCENE_NAME_KEY, sceneName);

    public static void Save()
    {
        if (pIsReady)
        {
            PairDataConfig.Save(PAIR_KEY);
        }
    }

    public static bool TutorialComplete(string tutorialName) => pPairData?.KeyExists(tutorialName) == true;

    /// <summary>False when the tutorial was already done, or there is no record.</summary>
    public static bool AddTutorial(string tutorialName, bool updateServer = true)
    {
        if (pPairData == null || TutorialComplete(tutorialName))
        {
            return false;
        }

        if (updateServer)
        {
            pPairData.SetValueAndSave(tutorialName, "1");
        }
        else
        {
            pPairData.SetValue(tutorialName, "1");
        }

        return true;
    }

    /// <summary>Forgets one tutorial, or with no name the whole record.</summary>
    public static bool ResetTutorial(string? tutorialName)
    {
        if (!string.IsNullOrEmpty(tutorialName))
        {
            return pPairData?.RemoveByKey(tutorialName) == true;
        }

        PairDataConfig.DeleteData(PAIR_KEY);
        PairDataConfig.Load(PAIR_KEY, (record, _) => pPairData = record, null);
        return true;
    }

    public static int GetNumberOfTimesMovieSeen(string movieName) =>
        pPairData?.KeyExists(movieName) == true ? pPairData.GetIntValue(movieName, 0) : Preferences.GetInt(movieName);

    public static void OnMovieSeen(string movieName)
    {
        int count = GetNumberOfTimesMovieSeen(movieName) + 1;
        if (pPairData != null)
        {
            pPairData.SetValueAndSave(movieName, count.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Preferences.SetInt(movieName, count);
        }
    }
}
