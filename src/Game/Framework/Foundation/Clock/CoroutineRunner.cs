using System.Collections;

namespace ZUVoriv.Core;

/// <summary>The host, kept across levels, on which static code starts routines.</summary>
public class CoroutineRunner : Component
{
    /// <summary>Created on first use. Once destroyed, only <see cref="Init"/> brings it back.</summary>
    public static CoroutineRunner pInstance => ReferenceEquals(Own.Instance, null) ? Init() : Own.Instance;

    public static CoroutineRunner Init()
    {
        if (Own.Instance == null)
        {
            Own.Instance = new SceneObject("CoroutineRunner").AddComponent<CoroutineRunner>();
            KeepAcrossLevels(Own.Instance.SceneObject);
        }
        return Own.Instance;
    }

    public static void RunCoroutine(IEnumerator routine)
    {
        if (pInstance == null)
            Log.Error("CoroutineRunner not initialized.");
        else
            pInstance.StartRoutine(routine);
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public CoroutineRunner? Instance { get; set; }
    }
}
