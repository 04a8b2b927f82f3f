using System.Collections;
using ZUVoriv.Audio;

namespace WQZoo;

/// <summary>A predator's chase, the dust cloud that hides the scuffle, and its prey's trip to the hospital.</summary>
public partial class Animal
{
    protected const float AttackReach = 1;
    private const float DustCloudHeight = 2;

    private Animal? mPrey;

    public event Action<Animal>? OnHospitalizationTriggered;

    public AnimalAction pCurrentAnimalAction { get; private set; }

    protected bool IsAttacking => pCurrentAnimalAction == AnimalAction.Attacking && mPrey != null;

    public virtual bool CanMoveTo(Vector3 position)
    {
        var path = new NavPath();
        return mAgent != null && mAgent.FindPath(position, path) && path.Status == PathStatus.Complete;
    }

    public virtual IEnumerator AttackPrey(Animal prey)
    {
        StartChase(prey);
        while (IsAttacking && GetDistance(prey.Transform.Position) > AttackReach)
        {
            yield return null;
        }

        if (IsAttacking)
        {
            Pounce(prey);
            yield return Wait.Seconds(Config._HospitalAdmissionDelay);
            LookAwayFrom(prey);
            HospitalizePrey(prey);
        }
    }

    public virtual void StopAttack(Routine? routine)
    {
        if (routine != null && GetHabitat() is { } habitat)
        {
            habitat.StopRoutine(routine);
        }

        ClearDustCloud();
        CalmDown();
        if (mPrey != null)
        {
            mPrey.CalmDown();
        }

        mPrey = null;
    }

    public virtual void HospitalizePrey(Animal prey)
    {
        if (IsAttacking)
        {
            pCurrentAnimalAction = AnimalAction.Wandering;
            mPrey = null;
            prey.Hospitalize();
            OnPreyHospitalized();
        }
    }

    public virtual void Hospitalize()
    {
        OnHospitalizationTriggered?.Invoke(this);
        pCurrentAnimalAction = AnimalAction.Wandering;
        MoveToHospital();
    }

    public virtual void OnPreyHospitalized()
    {
        ClearDustCloud();
        CalmDown();
    }

    protected void StartChase(Animal prey)
    {
        pCurrentAnimalAction = AnimalAction.Attacking;
        mPrey = prey;
        prey.pCurrentAnimalAction = AnimalAction.BeingAttacked;
        RunTo(prey.Transform.Position, m_AttackMovementSpeed);
    }

    protected void RunTo(Vector3 position, float speed)
    {
        if (mAgent != null)
        {
            mAgent.Enabled = true;
            mAgent.Speed = speed;
            mAgent.SetDestination(position);
            PlayWalkAnim();
        }
    }

    protected void RaiseDustCloud(Vector3 position)
    {
        if (GetHabitat() is { } habitat)
        {
            habitat.SpawnDustCloud(position with { Y = DustCloudHeight }, 0);
        }
    }

    protected void ClearDustCloud()
    {
        if (GetHabitat() is { } habitat)
        {
            habitat.ClearDustCloud();
        }
    }

    /// <summary>Takes the camera off an animal that is about to leave the zoo.</summary>
    protected static void LookAwayFrom(Animal prey)
    {
        if (UIAnimalZoomHud.pIsZooming)
        {
            UIAnimalZoomHud.pInstance!.SetCameraOnAttack();
        }
        else if (prey != null && UIAnimalInfoCard.pInstance != null && UIAnimalInfoCard.pInstance.IsLookingAt(prey.Transform))
        {
            UIAnimalInfoCard.pInstance.ExitZoomView();
        }
    }

    private void Pounce(Animal prey)
    {
        if (AudioClips.pInstance != null)
        {
            AudioClips.pInstance._PredatorAttackSFX?.Play();
        }

        EnableMovement(false);
        RaiseDustCloud(Transform.Position);
        DisplayAnimal(false);
        prey.DisplayAnimal(false);
        if (UIAnimalZoomHud.pIsZooming)
        {
            UIAnimalZoomHud.pInstance!.Hide();
        }
    }

    private void CalmDown()
    {
        pCurrentAnimalAction = AnimalAction.Wandering;
        DisplayAnimal(true);
        EnableMovement(true);
    }
}
