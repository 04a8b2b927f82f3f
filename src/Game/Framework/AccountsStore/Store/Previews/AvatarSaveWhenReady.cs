using ZUVoriv.Avatar;

namespace ZUVoriv.Store;

/// <summary>
/// Saves the keeper's look once its parts have loaded. A purchase is saved as the shop closes, often while the keeper
/// is still putting on what was tried last, and the record would not be saved before then; this waits across the
/// change of level.
/// </summary>
public sealed class AvatarSaveWhenReady : Component
{
    private const float GiveUpAfter = 60;

    private float mWaited;

    public static void Begin()
    {
        if (AvatarData.pIsReady)
        {
            AvatarData.Save();
            return;
        }

        var waiter = new SceneObject(nameof(AvatarSaveWhenReady));
        KeepAcrossLevels(waiter);
        waiter.AddComponent<AvatarSaveWhenReady>();
    }

    protected override void OnUpdate()
    {
        mWaited += Time.RealDelta;
        if (AvatarData.pIsReady)
        {
            AvatarData.Save();
            Destroy(SceneObject);
        }
        else if (mWaited > GiveUpAfter)
        {
            Log.Warning("The keeper's new look could not be saved: its parts did not load.");
            Destroy(SceneObject);
        }
    }
}
