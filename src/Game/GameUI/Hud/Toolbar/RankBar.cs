using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A rank's number and bar. Each rank gained shows as one full sweep, at whose end the number steps up.</summary>
internal sealed class RankBar(UIProgressBar bar, UIWidget number)
{
    private const float Speed = 5;
    private const float SnapDistance = 0.01f;

    private int mShownRank;
    private int mTargetRank;
    private float mTargetFill;
    private bool mIsSweeping;

    /// <summary>A track that is not loaded shows a full bar.</summary>
    public void JumpTo(UserRankData? track)
    {
        mIsSweeping = false;
        bar.pProgress = track?.GetProgress() ?? 1;
        if (track != null)
        {
            ShowRank(track.Rank);
        }
    }

    public void SweepTo(UserRankData track) => (mTargetRank, mTargetFill, mIsSweeping) = (track.Rank, track.GetProgress(), true);

    public void Step(float seconds)
    {
        if (!mIsSweeping)
        {
            return;
        }

        bool hasRanksToGo = mShownRank < mTargetRank;
        float goal = hasRanksToGo ? 1 : mTargetFill;
        bar.pProgress = float.Lerp(bar.pProgress, goal, MathF.Min(1, Speed * seconds));
        if (goal - bar.pProgress > SnapDistance)
        {
            return;
        }

        mIsSweeping = hasRanksToGo;
        bar.pProgress = hasRanksToGo ? 0 : goal;
        ShowRank(hasRanksToGo ? mShownRank + 1 : mTargetRank);
    }

    private void ShowRank(int rank)
    {
        mShownRank = rank;
        number.pText = rank.ToString();
    }
}
