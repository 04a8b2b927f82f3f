/*
 * Carries a hunt from the chase to the prey's admission to hospital. AttackPrey runs as a routine:
 * StartChase marks both animals, the hunter closes in and pounces, and after a delay
 * HospitalizePrey sends the prey off and calms the hunter. The hunter's current action and
 * Hunt.Prey together say whether the attack is still on, and StopAttack ends it by clearing them.
 */
using System.Collections;
namespace WQZoo;

/// <summary>A predator's chase, the dust cloud that hides the scuffle, and its prey's trip to the hospital.</summary>
public partial class Animal
{
    protected const float AttackReach = 1;
    private const float DustCloudHeight = 2;

    private AnimalHunt? mHunt;

    public event Action<Animal>? OnHospitalizationTriggered;

    public AnimalAction pCurrentAnimalAction { get; internal set; }

    private AnimalHunt Hunt => mHunt ??= new AnimalHunt(this);

    /// <summary>
    /// Both parts must hold, so clearing the prey is enough to end the chase loop in AttackPrey.
    /// </summary>
    protected bool IsAttacking => pCurrentAnimalAction == AnimalAction.Attacking && Hunt.Prey != null;

    public virtual bool CanMoveTo(Vector3 position)
    {
        var path = new NavPath();
        // Only a complete path counts; one that stops short of the position gives false, as does
        // an animal without an agent.
        return mAgent != null && mAgent.FindPath(position, path) && path.Status == PathStatus.Complete;
    }

    public virtual IEnumerator AttackPrey(Animal prey)
    {
        StartChase(prey);
        // Checked again each frame, so the loop ends either within reach, a distance of exactly 1
        // included, or when the attack is called off.
        while (IsAttacking && GetDistance(prey.Transform.Position) > AttackReach)
        {
            yield return null;
        }

        if (IsAttacking)
        {
            Hunt.Pounce(prey);
            yield return Wait.Seconds(Config._HospitalAdmissionDelay);
            LookAwayFrom(prey);
            HospitalizePrey(prey);
        }
    }

    public virtual void StopAttack(Routine? routine)
    {
        // Without a routine or a habitat only this step is skipped; the cloud and both animals are
        // still put right.
        if (routine != null && GetHabitat() is { } habitat)
        {
            habitat.StopRoutine(routine);
        }

        ClearDustCloud();
        AnimalHunt.CalmDown(this);
        if (Hunt.Prey != null)
        {
            AnimalHunt.CalmDown(Hunt.Prey);
        }

        Hunt.Prey = null;
    }

    public virtual void HospitalizePrey(Animal prey)
    {
        // Asked again because the attack may have been stopped during the admission delay; in that
        // case the prey stays.
        if (IsAttacking)
        {
            pCurrentAnimalAction = AnimalAction.Wandering;
            // Cleared before the prey is admitted, so code answering its event finds the attack
            // over and a repeated call does nothing.
            Hunt.Prey = null;
            prey.Hospitalize();
            OnPreyHospitalized();
        }
    }

    public virtual void Hospitalize()
    {
        // Listeners hear of it before the animal is moved to the hospital.
        OnHospitalizationTriggered?.Invoke(this);
        pCurrentAnimalAction = AnimalAction.Wandering;
        MoveToHospital();
    }

    public virtual void OnPreyHospitalized()
    {
        ClearDustCloud();
        AnimalHunt.CalmDown(this);
    }

    protected void StartChase(Animal prey)
    {
        pCurrentAnimalAction = AnimalAction.Attacking;
        Hunt.Prey = prey;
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

    protected internal void RaiseDustCloud(Vector3 position)
    {
        if (GetHabitat() is { } habitat)
        {
            // The height is fixed whatever the ground: a scuffle at (3, 0, 5) raises its cloud at
            // (3, 2, 5).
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
}
