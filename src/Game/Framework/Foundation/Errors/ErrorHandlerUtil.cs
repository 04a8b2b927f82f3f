/*
 * Decides what follows a failed request by matching its address and error text against the policy
 * in the game-data configuration. OnServerError is the way in for requests: it filters excluded
 * addresses, finds the first matching error group, then either asks for a retry or shows the
 * group's message. The ShowServerError overloads all end at the dialog held in the current world's
 * state, so without a dialog or a matching group nothing is shown.
 */
using System.Text.RegularExpressions;
using ZUVoriv.Product;

namespace ZUVoriv.Core.Util;

/// <summary>Applies the game-data configuration's policy to a failed request: try again, tell the player, or neither.</summary>
public static class ErrorHandlerUtil
{
    public static iErrorHandlerDB? pErrorHandlerDB
    {
        get => Own.ErrorHandlerDB;
        set => Own.ErrorHandlerDB = value;
    }

    private static ServerErrorMessages? pPolicy => GameDataConfig.pInstance?.ServerErrorMessages;

    /// <summary>True asks the caller to send the request again. The caller keeps one counter for each request.</summary>
    public static bool OnServerError(string inErrorText, string inURL, ref int inRetryCount)
    {
        // Runs before the exclusion check, so a failed host lookup marks the game offline even for
        // an excluded address.
        if (inErrorText.StartsWith("Could not resolve host", StringComparison.Ordinal))
            Util._ConnectedToInternet = false;

        if (IsExcluded(inURL) || FindGroup(inErrorText) is not { } group)
            return false;

        // With MaxRetries 2, counts 0 and 1 return true and leave the counter at 2; the third
        // failure shows the message and returns false. With 0, the first failure shows it.
        if (inRetryCount < group.MaxRetries)
        {
            Log.Error("RETRY Count " + group.MaxRetries);
            inRetryCount++;
            return true;
        }
        ShowServerError(group, null, false);
        return false;
    }

    public static void ShowServerError(LocaleString errorText, Action? errorActionHandler, bool destroyOnClick) =>
        pErrorHandlerDB?.ShowServerError(errorText, errorActionHandler, destroyOnClick);

    public static void ShowServerError(
        ServerErrorMessageGroupInfo? inErrorMessageInfo, Action? errorActionHandler, bool destroyOnClick)
    {
        if (inErrorMessageInfo != null)
            ShowServerError(inErrorMessageInfo.ErrorMessageText, errorActionHandler, destroyOnClick);
    }

    /// <summary>
    /// The text is only a search key: the player sees the message of the group it matches.
    /// </summary>
    public static void ShowServerError(string errorText, Action? errorActionHandler) =>
        ShowServerError(FindGroup(errorText), errorActionHandler, false);

    public static void ShowGenericValidationError() => ShowServerError("Data Validation Failed", null);

    private static bool IsExcluded(string url) =>
        !string.IsNullOrEmpty(pPolicy?.ExcludeUrl?.FirstOrDefault(pattern => Matches(url, pattern)));

    private static ServerErrorMessageGroupInfo? FindGroup(string errorText) => pPolicy?.Errors?.FirstOrDefault(group =>
        !string.IsNullOrEmpty(group.ErrorTexts?.FirstOrDefault(
            text => errorText.Contains(text, StringComparison.OrdinalIgnoreCase))));

    private static bool Matches(string url, string pattern)
    {
        try
        {
            return Regex.IsMatch(url, pattern, RegexOptions.IgnoreCase);
        }
        catch (RegexParseException error)
        {
            // A malformed pattern counts as no match, so the patterns after it are still tried.
            Log.Error("ExcludeUrl: " + error.Message);
            return false;
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public iErrorHandlerDB? ErrorHandlerDB { get; set; }
    }
}
