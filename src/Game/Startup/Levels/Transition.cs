using System.Collections;
using ZUVoriv.Resource;

namespace ZUVoriv.Startup;

/// <summary>The empty scene between two levels, in which the old one's memory is given back.</summary>
public sealed class Transition : VTKinetBehaviour
{
    /// <summary>
    /// Seconds before the next level is asked for. Even with none it waits for the frame after its start, by which the
    /// old level's objects are gone.
    /// </summary>
    public float _delayTime;

    protected override void OnStart()
    {
        VTDebug.Log("Transition level started!!!", 25);
        ResourceManager.ProcessTransitionLevel();
        ReleaseUnusedMemory();
    }

    protected override void OnUpdate()
    {
        if (Time.SinceLevelLoad > _delayTime)
        {
            ReleaseUnusedMemory();
            ResourceManager.TransitionToLevel();
            StartRoutine(ReportIfAbandoned());
            Enabled = false;
        }
    }

    // A level that loads takes this scene's place. To be still here afterwards means that its download failed.
    private static IEnumerator ReportIfAbandoned()
    {
        yield return Wait.Until(() => !ResourceManager.pLevelLoading);
        UIErrorHandler.ShowErrorUI(ErrorMessageType.PREFETCH_ERROR);
    }

    private static void ReleaseUnusedMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
