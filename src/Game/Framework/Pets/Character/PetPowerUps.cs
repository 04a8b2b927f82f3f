using ZUVoriv.Avatar;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>
/// One pet's power-up from food: a faster ride, a sparkle, a shrink. One at a time, each for its time; the speed one
/// multiplies the rider's speeds and divides them again by the same factor when it ends. The pet makes one.
/// </summary>
internal sealed class PetPowerUps(SanctuaryPet pet)
{
    public SanctuaryPowerUpType Type { get; set; } = SanctuaryPowerUpType.NONE;

    public float Timer { get; set; }

    public SceneObject? PrtEffect { get; set; }

    public void StartPowerUp(SanctuaryPowerUpType inType, string inData)
    {
        if (inType == Type)
        {
            return;
        }

        EndPowerUp();
        Type = inType;
        if (pet.GetRideObject() is { } ride && pet.GetPowerUp(inType) is { _Duration: > 0 } data)
        {
            Timer = data._Duration;
            if (inType == SanctuaryPowerUpType.SPEED && ride == AvAvatar.pObject)
            {
                ScaleRiderSpeeds(ride, 1 + data._Value);
            }

            if (inType is SanctuaryPowerUpType.SPEED or SanctuaryPowerUpType.SPARKLE && data._PrtEffectURL.Length > 0)
            {
                ResourceManager.LoadAssetFromBundle(data._PrtEffectURL, pet.OnPowerUpPrtEffectEventHandler, typeof(SceneObject));
            }
        }

        if (inType == SanctuaryPowerUpType.SHRIMP && inData.Split('/') is [string duration, _, ..]
            && int.TryParse(duration, out int seconds) && seconds != -1)
        {
            Timer = seconds;
        }
    }

    public void ProcessPowerUpData(string? inData)
    {
        if (inData?.Split('_') is [_, string type, string data, ..] && int.TryParse(type, out int kind))
        {
            StartPowerUp((SanctuaryPowerUpType)kind, data);
        }
    }

    public void EndPowerUp()
    {
        if (Type == SanctuaryPowerUpType.NONE)
        {
            return;
        }

        if (pet.GetRideObject() is { } ride && pet.GetPowerUp(Type) is { } data)
        {
            if (Type == SanctuaryPowerUpType.SPEED && ride == AvAvatar.pObject)
            {
                ScaleRiderSpeeds(ride, 1 + data._Value, divide: true);
            }

            if (Type is SanctuaryPowerUpType.SPEED or SanctuaryPowerUpType.SPARKLE && PrtEffect != null)
            {
                EngineObject.Destroy(PrtEffect);
                PrtEffect = null;
            }

            pet.TellActionDone("OnEndPowerUp", Type);
        }

        Type = SanctuaryPowerUpType.NONE;
    }

    public void OnPowerUpPrtEffectEventHandler(ResourceLoadEvent inEvent, object? inObject)
    {
        if (inEvent == ResourceLoadEvent.ERROR)
        {
            VTDebug.LogError("Error !!! downloading powerup particle effect");
        }
        else if (inEvent == ResourceLoadEvent.COMPLETE && inObject is SceneObject effect && pet.GetRideObject() != null && pet.GetPowerUp(Type) is { } data)
        {
            if (PrtEffect != null)
            {
                EngineObject.Destroy(PrtEffect);
            }

            PrtEffect = EngineObject.Instantiate(effect, pet.FindBone(pet._RootBone) ?? pet.Transform);
            PrtEffect.Transform.LocalPosition = data._PrtOffset;
        }
    }

    public void Step(float delta)
    {
        if (Timer > 0)
        {
            Timer -= delta;
            if (Timer <= 0)
            {
                EndPowerUp();
            }
        }
    }

    /// <summary>Ending divides by the factor that starting multiplied by, so the speeds come back as they were.</summary>
    private static void ScaleRiderSpeeds(SceneObject ride, float factor, bool divide = false)
    {
        if (ride.GetComponentInChildren<AvatarController>() is not { } controller)
        {
            return;
        }

        foreach (AvatarStateData state in controller._StateData)
        {
            state._MaxForwardSpeed = divide ? state._MaxForwardSpeed / factor : state._MaxForwardSpeed * factor;
            state._MaxBackwardSpeed = divide ? state._MaxBackwardSpeed / factor : state._MaxBackwardSpeed * factor;
            state._MaxAirSpeed = divide ? state._MaxAirSpeed / factor : state._MaxAirSpeed * factor;
        }
    }

    public bool IsShrimp => Type == SanctuaryPowerUpType.SHRIMP;

    /// <summary>
    /// Ends a shrink at once, without the power-up's farewell: a pet that rides, plays or is put to its play size
    /// cannot stay shrunk. Says whether there was one.
    /// </summary>
    public bool EndShrimp()
    {
        if (!IsShrimp)
        {
            return false;
        }

        Timer = 0;
        Type = SanctuaryPowerUpType.NONE;
        return true;
    }
}
