using ZUVoriv.Avatar;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>What the keeper's controller asks of the pet it rides: its age and speeds, its flight collider and its health.</summary>
public partial class SanctuaryPet : IAvatarMount
{
    /// <summary>The clips that a ride would add to the keeper; this keeper's clips come with its model.</summary>
    public Bundle? mAvatarAnimBundle;

    int IAvatarMount.pAge => pAge;

    float IAvatarMount._MinPetMeterValue => _MinPetMeterValue;

    public bool pFlightless => mTypeInfo is { _Flightless: true };

    public float pRunSpeed => _RunSpeed;

    SceneObject? IAvatarMount.pFlyCollider => pFlyCollider != null ? pFlyCollider.SceneObject : null;

    /// <summary>
    /// The controller finds the pet that carries the keeper through this. A pet that only walks beside the keeper is
    /// none of its business: a keeper on foot takes its own hits and glides in its own suit.
    /// </summary>
    public static IAvatarMount? CurrentMount() =>
        SanctuaryManager.pCurPetInstance is { } pet && pet != null && (pet.pIsMounted || pet.mMountPending) ? pet : null;

    public float GetMountedSpeedModifer() => FindSpeedModifier()?._Mounted ?? 1;

    public float GetFlightSpeedModifer() => FindSpeedModifier()?._Flight ?? 1;

    public float GetHealthMeterValue() => GetMeterValue(SanctuaryPetMeterType.HEALTH);

    public void LoadAvatarMountAnimation()
    {
    }

    public void OnAvatarMountAnimationLoadingEvent(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ResourceLoadEvent.COMPLETE && inObject is Bundle bundle)
        {
            mAvatarAnimBundle = bundle;
        }
    }

    /// <summary>The first of the settings' speed entries whose mood the pet feels.</summary>
    private SanctuaryPetSpeedModifier? FindSpeedModifier() =>
        mTypeSettings?._SpeedModifers.Find(modifier => HasMood(modifier._Mood));

    private static readonly Func<IAvatarMount?> CurrentMountFinder = CurrentMount;

    /// <summary>The keeper's controller learns where the current pet is as soon as any pet lives.</summary>
    internal static void ConnectToTheController()
    {
        if (AvatarController.pCurrentMount != CurrentMountFinder)
        {
            AvatarController.pCurrentMount = CurrentMountFinder;
        }
    }
}
