using System.Collections;
using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>What the simple pet plays: its walk, run or swim, an idle at a speed of its own, fidgets, a trick when its keeper clicks it, and sequences of clips.</summary>
public sealed partial class PsPet
{
    private const float FIRST_FIDGET_SHARE = 0.3f;
    private const float SECOND_FIDGET_SHARE = 0.6f;

    [Runtime] public int mNumAnimSeqLoop;
    [Runtime] public int mCurSeqIdx = -1;
    [Runtime] public bool mTrickAnimPlaying;

    public override void PlayMoveAnimation()
    {
        string walk = mWaterObject != null ? _AnimNameSwim : mMoveSpeed >= _RunSpeed ? _AnimNameRun : _AnimNameWalk;
        PlayAnim(walk, -1, 1, 0);
    }

    public override void PlayIdleAnimation()
    {
        mIdleAnimName = GetIdleAnimationName();
        _IdleAnimSpeed = Rand.Range(0.8f, 1.2f);
        PlayAnim(mIdleAnimName, -1, _IdleAnimSpeed, 0);
    }

    public override void DoFidget()
    {
        if (mWaterObject != null)
        {
            return;
        }

        float r = Rand.Value;
        if (r < FIRST_FIDGET_SHARE)
        {
            PlayAnim(_AnimNameFidget01, 0, 1, 0);
        }
        else if (r < SECOND_FIDGET_SHARE)
        {
            PlayAnim(_AnimNameFidget02, 0, 1, 0);
        }
    }

    /// <summary>A click of the pet's own keeper, while no trick plays, starts one of the five tricks.</summary>
    public void OnActivate()
    {
        if (mTrickAnimPlaying || mAvatar == null || mAvatar.SceneObject != AvAvatar.pObject)
        {
            return;
        }

        string[] tricks = [_AnimNameTrick360, _AnimNameTrickDance, _AnimNameTrickDoubleJump, _AnimNameTrickForwardFlip, _AnimNameTrickTurnStyle];
        string trick = tricks[Rand.Range(0, tricks.Length)];
        PlayAnim(trick, 0, 1, 0);
        mTrickAnimPlaying = true;
        StartRoutine(EnableTricksAfter(GetComponent<ClipPlayer>()?[trick]?.Length ?? 0));
    }

    private IEnumerator EnableTricksAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EnableTrickAnims();
    }

    public void EnableTrickAnims() => mTrickAnimPlaying = false;

    /// <summary>Plays the sequence through <paramref name="nloop"/> times, each clip once, as the pet's own action.</summary>
    public void DoAnimSeq(int nloop)
    {
        if (_AnimSeq is not { Count: > 0 })
        {
            return;
        }

        mNumAnimSeqLoop = nloop;
        mCurSeqIdx = 0;
        PlaySeqEntry();
    }

    public void StopAnimSeq()
    {
        mNumAnimSeqLoop = -1;
        mCurSeqIdx = -1;
        SetState(Character_State.idle);
    }

    /// <summary>The next clip of a running sequence starts whether the last one ended or was cut off.</summary>
    public override void ActionDone(Character_Action actionid, bool ended, Transform? actionObj)
    {
        if (actionid != Character_Action.userAction1 || mNumAnimSeqLoop == -1 || _AnimSeq == null)
        {
            return;
        }

        mCurSeqIdx++;
        if (mCurSeqIdx >= _AnimSeq.Count)
        {
            mNumAnimSeqLoop--;
            if (mNumAnimSeqLoop < 1)
            {
                mCurSeqIdx = -1;
                mNumAnimSeqLoop = -1;
                return;
            }

            mCurSeqIdx = 0;
        }

        PlaySeqEntry();
    }

    private void PlaySeqEntry()
    {
        DoAction(Transform, Character_Action.userAction1);
        PlayAnim(_AnimSeq![mCurSeqIdx], 0, 1, 0);
    }
}
