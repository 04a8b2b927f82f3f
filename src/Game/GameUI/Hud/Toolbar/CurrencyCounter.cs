using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A number on the toolbar that takes about a second to reach its balance, however far that is.</summary>
internal sealed class CurrencyCounter(UIWidget widget, string code, string storeCategory)
{
    private int? mShown;
    private int mTarget;
    private int mGap;

    public UIWidget Widget => widget;

    public string Code => code;

    /// <summary>The tab of the currency store that sells more of it.</summary>
    public string StoreCategory => storeCategory;

    public void JumpTo(int balance) => Show(mTarget = balance);

    public void CountTo(int balance)
    {
        if (mShown is not { } shown)
        {
            JumpTo(balance);
        }
        else if (balance != mTarget)
        {
            (mTarget, mGap) = (balance, Math.Abs(balance - shown));
        }
    }

    public void Step(float seconds)
    {
        if (mShown is { } shown && shown != mTarget)
        {
            int step = Math.Max(1, (int)(seconds * mGap));
            Show(shown + Math.Clamp(mTarget - shown, -step, step));
        }
    }

    private void Show(int amount)
    {
        mShown = amount;
        widget.pText = Amounts.Format(amount);
    }
}
