namespace ZUVoriv.PlayFabServices;

/// <summary>The backend's tuning values, by key.</summary>
public static class TitleInfo
{
    private static TitleInfoState Own => World.Current.Get<TitleInfoState>();

    /// <summary>Null until loaded.</summary>
    public static Dictionary<string, string>? pTitleData { get => Own.TitleData; set => Own.TitleData = value; }

    public static bool pIsReady => pTitleData != null;

    /// <summary>Parses a JSON value anew; the type's default when the key is absent or nothing is loaded.</summary>
    public static T? Read<T>(string key) => WireJson.Read<T>(pTitleData?.GetValueOrDefault(key));

    public static void GetTitleData() =>
        BackendRoad.Send(CallLog.Worded("GetTitleData"), new TitleDataRequest(), OnTitleData, null);

    public static void ReInit()
    {
        pTitleData = null;
        GetTitleData();
    }

    private static void OnTitleData(TitleDataResult result)
    {
        if (result.Data == null)
        {
            Log.Info("No data found!!!!!!");
            return;
        }

        pTitleData = result.Data;
    }
}
