using WQZoo;
using ZUVoriv.UI.Util;

namespace ZUVoriv.PlayFabServices;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>The current player: their session, what the login told about them, and their balances.</summary>
public static class PlayerInfo
{
    private static PlayerInfoState Own => World.Current.Get<PlayerInfoState>();

    /// <summary>Null before the login and after a logout.</summary>
    public static Login.PlayFabPlayerInfo? _PlayerInfo { get => Own.PlayerInfo; set => Own.PlayerInfo = value; }

    public static Dictionary<string, int> _Currency => Own.Currency;
    public static string _Team { get => Own.Team; set => Own.Team = value; }

    public static event Action? OnUpdateCurrency
    {
        add => Own.OnUpdateCurrency += value;
        remove => Own.OnUpdateCurrency -= value;
    }

    /// <summary>The login's answer, kept up to date with the player's own writes. Empty before the login.</summary>
    public static LoginResult PlayerCombinedInfo
    {
        get => Own.PlayerCombinedInfo;
        private set => Own.PlayerCombinedInfo = value;
    }

    public static string pPlayerId => _PlayerInfo?.MasterPlayFabID ?? "";

    /// <summary>The logged-in player's inventory; an empty one while nobody is.</summary>
    public static Inventory Inventory => _PlayerInfo?._Inventory ?? new Inventory();

    public static string pDisplayName => PlayerCombinedInfo.Payload.Profile?.DisplayName ?? "";

    public static void UpdatePlayerInfo(LoginResult result)
    {
        // A login that brings no team keeps the one this player picked; another player never inherits it.
        bool samePlayer = PlayerCombinedInfo.PlayerId == result.PlayerId;
        PlayerCombinedInfo = result;
        _Team = GetUserData(UserDataKeys.Team) ?? (samePlayer ? _Team : "");
        UpdateCurrencyInfo(result.Payload.Currencies, replace: true);
        Inventory.Init(result.Payload.Inventory);
    }

    public static int GetCurrency(string currencyType) => _Currency.GetValueOrDefault(currencyType);

    public static void UpdateCurrencyInfo(string currencyType, int amount, bool replace)
    {
        _Currency[currencyType] = replace ? amount : GetCurrency(currencyType) + amount;
        Own.OnUpdateCurrency?.Invoke();
    }

    public static void UpdateCurrencyInfo(Dictionary<string, int> currencyList, bool replace)
    {
        foreach (var (code, amount) in currencyList)
        {
            UpdateCurrencyInfo(code, amount, replace);
        }
    }

    public static bool HasCurrency(VirtualCurrency virtualCurrency, bool showDB) =>
        HasCurrency(virtualCurrency.Code, virtualCurrency._Amount, showDB);

    public static bool HasCurrency(string currencyType, int requiredAmount, bool showDB)
    {
        bool enough = GetCurrency(currencyType) >= requiredAmount;
        if (!enough && showDB)
        {
            string textId = currencyType == Currency.Types.Gems ? "InsufficientCashCurrency" : "InsufficientGameCurrency";
            UIUtil.DisplayGenericDB("PfUIGenericDB", ZooConfig.GetTextByID(textId), null, null, "OnOK", null, null, null, true);
        }

        return enough;
    }

    /// <summary>The cached value, or null.</summary>
    public static string? GetUserData(string key) => PlayerCombinedInfo.Payload.UserData.GetValueOrDefault(key)?.Value;

    /// <summary>Notes a value that the server holds, or is about to; nothing is sent.</summary>
    public static void CacheUserData(string key, string value) =>
        PlayerCombinedInfo.Payload.UserData[key] = new UserDataRecord(value, ServerTime.pCurrentTime);

    public static void UpdateUserData(
        Dictionary<string, string>? inData, List<string>? inRemoveKeys, DataPermission inPermission,
        Action<EmptyResult, object?>? onSuccess, Action<BackendError, object?>? onFail, object? userData = null)
    {
        Dictionary<string, string> sent = new(inData ?? []);
        BackendRoad.Send(CallLog.Worded("UpdateUserData"), new WriteUserDataRequest(sent, inRemoveKeys, inPermission),
            result =>
            {
                foreach (var (key, value) in sent)
                {
                    CacheUserData(key, value);
                }

                onSuccess?.Invoke(result, userData);
            },
            error => onFail?.Invoke(error, userData));
    }
}
