using ZUVoriv.Avatar;
using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// Short power-ups that food gives: a faster ride, a sparkle, a shrink. One at a time, each for its time; the speed
/// one multiplies the rider's speeds and divides them again by the same factor when it ends.
/// </summary>
public partial class SanctuaryPet
{
    public List<SanctuaryPowerUpData> _PowerUpData = [];

    [Runtime] public SanctuaryPowerUpType mPowerUpType = SanctuaryPowerUpType.NONE;
    [Runtime] public float mPowerUpTimer;
    [Runtime] public SceneObject? mPowerUpPrtEffect;

    public SanctuaryPowerUpType pPowerUpType => mPowerUpType;

    public SanctuaryPowerUpType GetPowerUpType(ItemData? inItemData) =>
        inItemData == null ? SanctuaryPowerUpType.NONE : (SanctuaryPowerUpType)inItemData.GetAttribute("Effect", 0);

    public string? GetAttributes(ItemData? inItemData) =>
        inItemData == null ? null : inItemData.GetAttribute("Duration", "-1") + "/" + inItemData.GetAttribute("Scale", "-1");

    public SanctuaryPowerUpData? GetPowerUp(SanctuaryPowerUpType inType) =>
        inType == SanctuaryPowerUpType.NONE ? null : _PowerUpData.Find(data => data._Type == inType);

    public SceneObject? GetRideObject() => mAvatar != null ? mAvatar.SceneObject : null;

    public void StartPowerUp(SanctuaryPowerUpType inType, string inData)
    {
        if (inType == mPowerUpType)
        {
            return;
        }

        EndPowerUp(false);
        mPowerUpType = inType;
        if (GetRideObject() is { } ride && GetPowerUp(inType) is { _Duration: > 0 } data)
        {
            mPowerUpTimer = data._Duration;
            if (inType == SanctuaryPowerUpType.SPEED && ride == AvAvatar.pObject)
            {
                ScaleRiderSpeeds(ride, 1 + data._Value);
            }

            if (inType is SanctuaryPowerUpType.SPEED or SanctuaryPowerUpType.SPARKLE && data._PrtEffectURL.Length > 0)
            {
                ResourceManager.LoadAssetFromBundle(data._PrtEffectURL, OnPowerUpPrtEffectEventHandler, typeof(SceneObject));
            }
        }

        if (inType == SanctuaryPowerUpType.SHRIMP && inData.Split('/') is [string duration, _, ..]
            && int.TryParse(duration, out int seconds) && seconds != -1)
        {
            mPowerUpTimer = seconds;
        }
    }

    public void EndPowerUp() => EndPowerUp(false);

    public void EndPowerUp(bool isMounted)
    {
        if (mPowerUpType == SanctuaryPowerUpType.NONE)
        {
            return;
        }

        if (GetRideObject() is { } ride && GetPowerUp(mPowerUpType) is { } data)
        {
            if (mPowerUpType == SanctuaryPowerUpType.SPEED && ride == AvAvatar.pObject)
            {
                ScaleRiderSpeeds(ride, 1 / (1 + data._Value));
            }

            if (mPowerUpType is SanctuaryPowerUpType.SPEED or SanctuaryPowerUpType.SPARKLE && mPowerUpPrtEffect != null)
            {
                Destroy(mPowerUpPrtEffect);
                mPowerUpPrtEffect = null;
            }

            TellActionDone("OnEndPowerUp", mPowerUpType);
        }

        mPowerUpType = SanctuaryPowerUpType.NONE;
    }

    /// <summary>Starts the power-up named in a text such as "x_3_30/0.5": its type, then its data.</summary>
    public void ProcessPowerUpData(string? inData)
    {
        if (inData?.Split('_') is [_, string type, string data, ..] && int.TryParse(type, out int kind))
        {
            StartPowerUp((SanctuaryPowerUpType)kind, data);
        }
    }

    public void OnPowerUpPrtEffectEventHandler(string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Error !!! downloading powerup particle effect");
        }
        else if (inEvent == ResourceLoadEvent.COMPLETE && inObject is SceneObject effect && GetRideObject() != null && GetPowerUp(mPowerUpType) is { } data)
        {
            if (mPowerUpPrtEffect != null)
            {
                Destroy(mPowerUpPrtEffect);
            }

            mPowerUpPrtEffect = Instantiate(effect, FindBone(_RootBone) ?? Transform);
            mPowerUpPrtEffect.Transform.LocalPosition = data._PrtOffset;
        }
    }

    private void StepPowerUp(float delta)
    {
        if (mPowerUpTimer > 0)
        {
            mPowerUpTimer -= delta;
            if (mPowerUpTimer <= 0)
            {
                EndPowerUp(false);
            }
        }
    }

    private static void ScaleRiderSpeeds(SceneObject ride, float factor)
    {
        if (ride.GetComponentInChildren<AvatarController>() is not { } controller)
        {
            return;
        }

        foreach (AvatarStateData state in controller._StateData)
        {
            state._MaxForwardSpeed *= factor;
            state._MaxBackwardSpeed *= factor;
            state._MaxAirSpeed *= factor;
        }
    }
}
