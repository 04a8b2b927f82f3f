/*
 * Stages fights between the animals of a habitat. CheckAnimalRelations either sends the victims to
 * hospital at once or books DelayAnimalRelationCheck for later, which picks a pair, holds both
 * animals and starts the predator's attack routine. StopAttack undoes either stage, whether the
 * check is still waiting or the fight is on. Who fights whom is left to the shared Rules, which
 * compare rank and reach.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo;

public partial class Habitat
{
    private string m_ConflictTutorialSlot = "Conflict";

    private Routine? mAttackCoroutine;
    private SceneObject? mDustCloud;

    /// <summary>
    /// Worked out from what the animals are doing, so there is no separate flag to keep in step.
    /// Null means that no fight is on.
    /// </summary>
    private Animal? pAttacker => _Animals.Find(animal => animal.pCurrentAnimalAction == AnimalAction.Attacking);

    /// <summary>The strongest predator, and the weakest prey that it can reach, or else a weaker predator.</summary>
    public static void FindPredatorAndPrey(List<Animal> animals, out Animal? predator, out Animal? prey) =>
        (predator, prey) = Rules.FindAttack(animals);

    /// <summary>Starts an attack after a while, if there is cause. At load, the victims go straight to hospital.</summary>
    public void CheckAnimalRelations(bool skipAttack)
    {
        if (pAttacker != null || VisitManager.pIsVisiting)
        {
            return;
        }

        if (skipAttack)
        {
            HospitalizePreys();
        }
        else
        {
            // Booked by name, so StopAttack has to cancel it by the same name.
            CallLater(nameof(DelayAnimalRelationCheck), ZooConfig.pInstance._AnimalRelationCheckDelay.GetRandomValue());
        }
    }

    public void DelayAnimalRelationCheck()
    {
        // The pair is chosen now and not when the check was booked, because animals may have come,
        // gone or moved during the wait. Drop and OnPlacementComplete can each ask for a check, so
        // a fight may also have begun already.
        FindPredatorAndPrey(GetArrivedAnimals(), out var predator, out var prey);
        if (pAttacker != null || predator == null || prey == null)
        {
            return;
        }

        prey.EnableMovement(false);
        predator.pCanWander = false;
        UITutorialWindow.ShowTutorial(m_ConflictTutorialSlot, null, true);
        // The routine runs on the predator, so the handle is kept for StopAttack to hand back to
        // that same animal.
        mAttackCoroutine = predator.StartRoutine(predator.AttackPrey(prey));
    }

    public void HospitalizePreys() => Rules.FindVictims(GetArrivedAnimals()).ForEach(victim => victim.Hospitalize());

    public void StopAttack()
    {
        CancelCall(nameof(DelayAnimalRelationCheck));
        if (pAttacker is { } attacker)
        {
            attacker.StopAttack(mAttackCoroutine);
        }

        mAttackCoroutine = null;
    }

    public void SpawnDustCloud(Vector3 position, float destroyInSeconds)
    {
        mDustCloud = Instantiate(ZooConfig.pInstance._DustCloudObject!, position, Quaternion.Identity);
        // With zero or less, the cloud stays until ClearDustCloud is called.
        if (destroyInSeconds > 0)
        {
            Destroy(mDustCloud, destroyInSeconds);
        }
    }

    public void ClearDustCloud()
    {
        if (mDustCloud != null)
        {
            Destroy(mDustCloud);
        }
    }

    /// <summary>
    /// Holds no habitat's data, so one instance serves them all; rank and position are read afresh
    /// at each call.
    /// </summary>
    private static PredatorRules<Animal> Rules { get; } = new(
        animal => animal.pAnimalSpeciesRank._AnimalSpeciesType == AnimalSpeciesType.Predator,
        animal => animal.pAnimalSpeciesRank._Rank,
        (hunter, target) => hunter.CanMoveTo(target.Transform.Position));
}
