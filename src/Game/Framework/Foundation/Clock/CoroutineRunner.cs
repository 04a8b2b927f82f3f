using System.Collections;

namespace ZUVoriv.Core;

/// <summary>The host, kept across levels, on which static code starts routines.</summary>
public class CoroutineRunner : Component
{
    private static CoroutineRunner? mInstance
    {
        get => Own.Instance;
        set => Own.Instance = value;
    }

    /// <summary>Created on first use. Once destroyed, only <see cref="Init"/> brings it back.</summary>
    public static CoroutineRunner pInstance => ReferenceEquals(mInstance, null) ? Init() : mInstance;

    public static CoroutineRunner Init()
    {
        if (mInstance == null)
        {
            mInstance = new SceneObject("CoroutineRunner").AddComponent<CoroutineRunner>();
            KeepAcrossLevels(mInstance.SceneObject);
        }
        return mInstance;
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
