using System.Collections;
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;

namespace WQZoo;

/// <summary>The game's requests for slide shows, served one at a time, and the record of which have been played.</summary>
public sealed partial class UITutorialWindow
{
    private static UITutorialWindowState Own => World.Current.Get<UITutorialWindowState>();

    private const string Played = "1";

    /// <summary>Set on a window that was loaded for a request, and lasts no longer than it.</summary>
    private Request? mRequest;

    /// <summary>What the request now being shown asked to be told when its window closes.</summary>
    public static Action? OnWindowClosed => Own.Serving?._CloseCallback;

    public static bool IsTutorialPlayed(string topicName) => PlayerInfo.GetUserData(topicName) == Played;

    public static void SaveTutorial(string topicName, Action? onSuccess, Action? onFail)
    {
        if (IsTutorialPlayed(topicName))
        {
            onSuccess?.Invoke();
            return;
        }

        PlayerInfo.UpdateUserData(
            new() { [topicName] = Played }, null, DataPermission.Private,
            (_, _) => onSuccess?.Invoke(), (_, _) => onFail?.Invoke());
    }

    /// <summary>The callback is called when the window closes, or at once when there is nothing to show.</summary>
    public static void ShowTutorial(string topicName, Action? onWindowClosed, bool checkIfAlreadyPlayed)
    {
        var request = new Request(topicName, onWindowClosed, checkIfAlreadyPlayed);
        if ((checkIfAlreadyPlayed && IsTutorialPlayed(topicName)) || FindTopic(topicName) == null)
        {
            onWindowClosed?.Invoke();
        }
        else if (Own.Serving != null)
        {
            Own.Requests.Enqueue(request);
        }
        else
        {
            Own.Serving = request;
            ObjectPrefabLoader.Load(
                GameConfig.GetKeyData("TutorialWindowUI") ?? "", (loaded, _) => OnWindowLoaded(loaded, request));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // The level has gone, and with it those who asked.
        if (mRequest != null)
        {
            Own.Serving = null;
            Own.Requests.Clear();
        }
    }

    private static TutorialWindowSlidesConfig.Topic? FindTopic(string topicName)
    {
        var config = TutorialWindowSlidesConfig.pInstance;
        var topic = config != null ? config.GetTopic(topicName) : null;
        if (topic == null)
        {
            VTDebug.LogError("Failed load the window for topic " + topicName);
        }

        return topic;
    }

    private static void OnWindowLoaded(SceneObject? loaded, Request request)
    {
        if (loaded == null)
        {
            Finish(request);
            return;
        }

        var window = loaded.GetComponent<UITutorialWindow>()!;
        window.mRequest = request;
        window.StartRoutine(window.OpenWhenFree(request._Topic));
    }

    private static void Finish(Request request)
    {
        Own.Serving = null;
        request._CloseCallback?.Invoke();
        while (Own.Serving == null && Own.Requests.TryDequeue(out var next))
        {
            ShowTutorial(next._Topic, next._CloseCallback, next._CheckAlreadyPlayed);
        }
    }

    private IEnumerator OpenWhenFree(string topicName)
    {
        while (_GlobalExclusiveUI != null)
        {
            yield return null;
        }

        SetExclusive();
        ShowTutorial(topicName);
    }

    internal sealed record Request(string _Topic, Action? _CloseCallback, bool _CheckAlreadyPlayed);
}
