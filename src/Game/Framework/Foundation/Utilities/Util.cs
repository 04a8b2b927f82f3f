using WildQuarters.Platform.Devices;
using WildQuarters.Protocol.Cryptography;
using ZUVoriv.Events;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.User;

namespace ZUVoriv.Core.Util;

/// <summary>The framework's general helpers. This file holds those for the session; the others have a file a topic.</summary>
public static partial class Util
{
    public const float FEET_TO_METERS = 0.3048f;
    public const float DISTANCE_FOR_STOP_UPDATE = 100;

    /// <summary>Cleared by whoever notices that the servers cannot be reached.</summary>
    public static bool _ConnectedToInternet
    {
        get => Own.ConnectedToInternet;
        set => Own.ConnectedToInternet = value;
    }

    /// <summary>The same flag, by the name the start-up and session code use.</summary>
    public static bool ConnectedToInternet { get => _ConnectedToInternet; set => _ConnectedToInternet = value; }

    public static string mSysLanguage
    {
        get => Own.SysLanguage;
        private set => Own.SysLanguage = value;
    }

    public static bool IsConnectedToWWW() => Device.Current.IsNetworkOnline && _ConnectedToInternet;

    public static bool IsKeyboardAttached() => false;

    public static string GetMd5Hash(string input) => Digest.Md5Hex(input);

    public static void Logout(bool fullReset = true)
    {
        if (fullReset && EventManager.pInstance != null)
            EventManager.pInstance.OnUserLogout();
    }

    /// <summary>
    /// Logs out and opens the login level; asked to show a registration, opens the level that registers accounts
    /// ("RegisterScene") where the game has one, so that a guest asked to register reaches a place that can.
    /// </summary>
    public static void LoadLoginLevel(bool showRegstration = false)
    {
        Logout(true);
        string? level = showRegstration ? GameConfig.GetKeyData("RegisterScene") : null;
        level ??= GameConfig.GetKeyData("LoginScene");
        if (level != null)
            ResourceManager.LoadLevel(level);
    }

    /// <summary>Without a name, returns to the user's saved scene or else to the last level.</summary>
    public static void LoadLevel(string? level)
    {
        if (string.IsNullOrEmpty(level))
            level = UserState.GetSavedScene();
        ResourceManager.LoadLevel(string.IsNullOrEmpty(level) ? ResourceManager.pLastLevel : level);
    }

    public static string GetLocaleLanguage() => ProductConfig.GetLocale(MobileUtil.GetLocale());

    public static void SetLocaleLanguage(string locale) => mSysLanguage = ProductConfig.GetLocale(locale);

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public bool ConnectedToInternet { get; set; } = true;
        public string SysLanguage { get; set; } = "en-US";
        public int RCL { get; set; } = GROUND_MASK_UNKNOWN;
    }
}
