using ZUVoriv.Resource;

namespace ZUVoriv.Startup;

/// <summary>The empty scene between two levels, in which the old one's memory is given back.</summary>
public sealed class Transition : VTKinetBehaviour
{
    /// <summary>Seconds before the next level is asked for.</summary>
    public float _delayTime = 0.1f;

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
            Enabled = false;
        }
    }

    private static void ReleaseUnusedMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
