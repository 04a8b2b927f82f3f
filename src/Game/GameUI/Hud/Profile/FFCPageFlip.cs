namespace WQZoo;

/// <summary>Turns a card over by squeezing it to nothing and opening it out again.</summary>
public sealed class FFCPageFlip : Component
{
    private SceneObject m_Target = null!;

    /// <summary>Widths a second: at 1 a turn takes two seconds.</summary>
    private float m_Speed = 1;

    private float mScaleX;
    private bool mReverse;
    private bool mAllowFlip;
    private bool mFrontToBack = true;

    /// <summary>The card is edge on: the moment to swap its face.</summary>
    public event Action<bool>? HalfFlipCompleted;

    public event Action<bool>? FlipCompleted;

    public void Execute(bool frontToBack) => (mReverse, mAllowFlip, mScaleX, mFrontToBack) = (false, true, 1, frontToBack);

    protected override void OnUpdate()
    {
        if (!mAllowFlip)
        {
            return;
        }

        mScaleX = Math.Clamp(mScaleX + (mReverse ? 1 : -1) * Time.Delta * m_Speed, 0, 1);
        m_Target.Transform.LocalScale = m_Target.Transform.LocalScale with { X = mScaleX };
        if (!mReverse && mScaleX == 0)
        {
            mReverse = true;
            HalfFlipCompleted?.Invoke(mFrontToBack);
        }
        else if (mReverse && mScaleX == 1)
        {
            mAllowFlip = false;
            FlipCompleted?.Invoke(mFrontToBack);
        }
    }
}
