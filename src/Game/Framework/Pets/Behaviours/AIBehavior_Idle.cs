/*
 * Steps an idle level up from standing to sitting to sleeping and loops clips from that level's
 * list. Think counts down the time of the current clip; when it runs out, it plays another, or
 * calls GotoNextIdleState once mNumAnimsRemaining is used up. The base version of that method only
 * raises the level, while the override in AIBehavior_PetIdle also refills the count and starts a
 * clip.
 */
namespace ZUVoriv.AI;

/// <summary>Idles in rising states, standing, then sitting, then sleeping, playing a few clips of each state in turn.</summary>
public class AIBehavior_Idle : AIBehavior
{
    protected const int STAND = 0;
    protected const int SIT = 1;
    protected const int SLEEP = 2;

    public List<string> _StandIdleAnims = ["IdleStand", "IdleStand", "IdleStand", "PersonalityFidget01"];
    public List<string> _SitIdleAnims = ["IdleSit"];
    public List<string> _SleepIdleAnims = ["IdleSleep"];
    public AIBehavior_LookAtMouse? _LookAtToDisable;
    public ClipState? mCurrentAnim;
    public float mAnimRemainingTime;
    public int mIdleState = -1;
    public int mNumAnimsRemaining;

    public override void OnStart(AIActor Actor)
    {
        // From -1 the first raise lands on STAND (0).
        mIdleState = -1;
        GotoNextIdleState(Actor);
        State = AIBehaviorState.ACTIVE;
    }

    public override AIBehaviorState Think(AIActor Actor)
    {
        mAnimRemainingTime -= Actor.DeltaTime;
        if (mAnimRemainingTime <= 0)
        {
            if (mNumAnimsRemaining <= 0)
            {
                GotoNextIdleState(Actor);
            }
            else
            {
                PlayNextAnimation(Actor);
            }
        }

        return AIBehaviorState.ACTIVE;
    }

    public override void OnTerminate(AIActor Actor)
    {
        State = AIBehaviorState.INACTIVE;
        _LookAtToDisable?.Enabled = true;
        // With the clip forgotten, the next run fades in afresh even when it picks the same name.
        mCurrentAnim = null;
    }

    public virtual void GotoNextIdleState(AIActor Actor) => mIdleState = Math.Min(SLEEP, mIdleState + 1);

    /// <summary>A clip of the state's list from a random place on, the first that the body has.</summary>
    public void PlayNextAnimation(AIActor Actor)
    {
        List<string> names = mIdleState switch { SIT => _SitIdleAnims, SLEEP => _SleepIdleAnims, _ => _StandIdleAnims };
        if (names.Count == 0)
        {
            return;
        }

        // Repeated names act as weights: "IdleStand" fills three of the four standing places. If
        // the body has none of the names, the first pick stays and PlayAnim reports it.
        int start = Rand.Range(0, names.Count);
        string name = names[start];
        for (int i = 0; i < names.Count; i++)
        {
            if (Actor.pClips?.HasClip(names[(start + i) % names.Count]) == true)
            {
                name = names[(start + i) % names.Count];
                break;
            }
        }

        PlayAnim(Actor, name, queued: true);
    }

    public void PlayAnim(AIActor Actor, string name, bool queued)
    {
        // A repeat of the current clip loops on without a new fade; only the timer and the count
        // below change.
        if (mCurrentAnim == null || mCurrentAnim.Name != name)
        {
            Actor.pClips?.FadeTo(name, 0.5f, queued ? PlayMode.StopSameLayer : PlayMode.StopAll);
            mCurrentAnim = Actor.pClips?[name];
            if (mCurrentAnim != null)
            {
                mCurrentAnim.Time = 0;
                mCurrentAnim.Wrap = ClipWrap.Loop;
            }
        }

        if (mCurrentAnim == null)
        {
            VTDebug.LogError("mCurrentAnim is null. Could not find : " + name);
            return;
        }

        // A clip of 2 s gives 1.8 s, so the next fade begins before this clip ends.
        mAnimRemainingTime = mCurrentAnim.Length - 0.2f;
        mNumAnimsRemaining--;
    }
}
