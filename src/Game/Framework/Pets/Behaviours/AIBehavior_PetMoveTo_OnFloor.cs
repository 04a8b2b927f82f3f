namespace ZUVoriv.AI;

/// <summary>The pet's straight move over the floor, walking near the target and running far from it.</summary>
public class AIBehavior_PetMoveTo_OnFloor : AIBehavior_MoveTo
{
    /// <summary>Where walking turns to running, in metres from the target; they choose the gait, not its speed.</summary>
    public float _WalkWhenCloserThan = 7;
    public float _RunWhenFartherThan = 10;
    public string _WalkAnim = "Walk";

    /// <summary>Speeds for a pet without an age; a pet with one goes at its age's walk and run.</summary>
    public float _WalkSpeed = 3;
    public string _RunAnim = "Run";
    public float _RunSpeed = 5;

    public override AIBehaviorState Think(AIActor Actor)
    {
        (float walk, float run) = PetOf(Actor)?.pCurAgeData is { } age ? (age._WalkSpeed, age._RunSpeed) : (_WalkSpeed, _RunSpeed);
        if (Actor.pClips is { } clips)
        {
            WalkOrRun.Choose(clips, Vector3.Distance(GetTargetLocation(Actor), Actor.Position), _WalkWhenCloserThan, _RunWhenFartherThan, _WalkAnim, _RunAnim);
        }

        _Speed = Actor.pClips?.IsPlaying(_WalkAnim) == true ? walk : run;
        return base.Think(Actor);
    }
}
