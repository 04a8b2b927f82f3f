using System.Collections;

namespace WQZoo;

/// <summary>
/// An animal that sits on a perch, leaving it only to hunt. Its body, with the agent, is a child of the perch.
/// </summary>
public class ProppedAnimal : Animal
{
    private const float LowestFlight = 0.5f;
    private const float PerchReach = 0.1f;
    private const float WidestTurn = 45;

    /// <summary>Whether it swoops down on its prey and flies back up.</summary>
    public bool m_CanFly;

    // Kept in the perch's own space, since the perch may turn or be carried off during an attack.
    private Vector3 mPositionOnProp;
    private float mOriginalBaseOffset;

    private NavAgent Agent => mAgent!;

    public override void EnableMovement(bool enable)
    {
    }

    public override void SetAgentPosition(Vector3 position)
    {
    }

    /// <summary>It will not turn round by itself, so it starts out more or less facing the camera.</summary>
    public override void SetPositionOnHabitat()
    {
        base.SetPositionOnHabitat();
        Transform.EulerAngles = new Vector3(0, Rand.Range(-WidestTurn, WidestTurn), 0);
    }

    public override IEnumerator AttackPrey(Animal prey)
    {
        StartChase(prey);
        while (IsAttacking && Agent.HasPath && Vector3.Distance(Agent.Transform.Position, prey.Transform.Position) > AttackReach)
        {
            Swoop();
            yield return null;
        }

        if (IsAttacking)
        {
            PlayIdleAnim();
            SetAgentEnabled(false);
            RaiseDustCloud(Agent.Transform.Position);
            prey.DisplayAnimal(false);
            yield return Wait.Seconds(ZooConfig.pInstance._HospitalAdmissionDelay);
            LookAwayFrom(prey);
            HospitalizePrey(prey);
        }
    }

    public override void StopAttack(Routine? routine)
    {
        base.StopAttack(routine);
        Perch();
    }

    public override void OnPreyHospitalized()
    {
        ClearDustCloud();
        StartRoutine(ReturnToProp());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mAgent = GetComponentInChildren<NavAgent>();
        SetAgentEnabled(false);
        mPositionOnProp = Agent.Transform.LocalPosition;
        mOriginalBaseOffset = Agent.HeightOffset;
    }

    private void Swoop()
    {
        if (m_CanFly && Agent.HeightOffset > LowestFlight)
        {
            SetHeight(MathF.Max(Agent.HeightOffset - m_AttackMovementSpeed * Time.Delta, LowestFlight));
        }
    }

    private void SetHeight(float height)
    {
        Agent.Transform.Position += Vector3.UnitY * (height - Agent.HeightOffset);
        Agent.HeightOffset = height;
    }

    private IEnumerator ReturnToProp()
    {
        SetHeight(mOriginalBaseOffset);
        RunTo(Transform.Position, m_NormalMovementSpeed);
        while (Agent.Path.Length > PerchReach)
        {
            yield return null;
        }

        if (!IsAttacking)
        {
            Perch();
        }
    }

    private void Perch()
    {
        SetAgentEnabled(false);
        Agent.HeightOffset = mOriginalBaseOffset;
        Agent.Transform.LocalPosition = mPositionOnProp;
        Agent.Transform.LocalRotation = Quaternion.Identity;
        PlayIdleAnim();
    }
}
