using System.Diagnostics.CodeAnalysis;
using WQZoo.APIHandler;
using ZUVoriv.Analytics;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Small things that the social and mailbox screens all do.</summary>
internal static class SocialScreens
{
    /// <summary>True for a successful answer to a screen that still exists. Any other code is shown to the player.</summary>
    public static bool Accepts(this Component screen, [NotNullWhen(true)] BaseResponse? answer) =>
        screen != null && Answers.Accept(answer);

    public static void ShowFailure(BackendError error) => Answers.ShowFailure(error);

    public static void LogClick(this UI screen, UIWidget widget) =>
        VTDebug.LogWarning($"Current Button Clicked: {widget.Name} from {screen.Name}");

    public static void LogFriendEvent(AnalyticEvent happening, string friendId) =>
        AnalyticAgent.LogEvent(happening, new Dictionary<string, object> { ["friend_userid"] = friendId });

    /// <summary>Keeps a nested screen in front of the menu that opened it, for as long as it shows.</summary>
    public static void SortInFront(this UI screen, bool inFront, int order)
    {
        screen.pCanvas.OverrideSorting = inFront;
        screen.pCanvas.SortingOrder = order;
    }
}
