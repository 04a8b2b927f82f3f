/*
 * Loads the player's profile and makes sure it has a language before reporting ready. Init sends
 * the request and OnProfile stores the answer; an empty language is first set to the default
 * through SetLanguage, and pIsReady waits for that reply.
 */
namespace ZUVoriv.PlayFabServices;

/// <summary>The player's entity profile, which holds their language.</summary>
public static class ProfileService
{
    private static ProfileServiceState Own => World.Current.Get<ProfileServiceState>();

    public const string DefaultLanguage = "en";

    public static EntityProfile? pProfile { get => Own.Profile; private set => Own.Profile = value; }
    public static bool pIsReady { get => Own.IsReady; private set => Own.IsReady = value; }

    public static void Init() => BackendRoad.Send("GetProfile", new ProfileRequest(), OnProfile, null);

    /// <summary>Does nothing, and does not answer, before the profile has loaded.</summary>
    public static void SetLanguage(string language, ServiceEventHandler? eventHandler, object? userData)
    {
        if (pProfile == null)
        {
            return;
        }

        // The cached profile changes before the request is sent, so readers see the new language
        // at once, and a failed request does not restore the old one.
        pProfile.Language = language;
        var caller = new ServiceRequest(eventHandler, userData);
        BackendRoad.Send("SetLanguage", new LanguageRequest(language),
            result => caller.Complete(ServiceTypes.SetProfileLanguage, result),
            _ => caller.Fail(ServiceTypes.SetProfileLanguage, null));
    }

    private static void OnProfile(EntityProfile profile)
    {
        pProfile = profile;
        if (string.IsNullOrEmpty(profile.Language))
        {
            // The handler ignores its arguments, so a reported failure also makes the profile
            // ready.
            SetLanguage(DefaultLanguage, (_, _, _, _) => pIsReady = true, null);
        }
        else
        {
            pIsReady = true;
        }
    }
}
