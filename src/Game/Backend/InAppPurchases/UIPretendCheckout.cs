using WildQuarters.Platform;
using ZUVoriv.UI;

namespace ZUVoriv.IAP;

/// <summary>
/// The stand-in app store's till, which says that nothing is charged and asks for a grown-up's yes: a product of two
/// numbers in their teens, written in words, which a grown-up works out in a moment and a child of eight, who knows
/// the times tables up to twelve at most, cannot. A developer can also make it fail.
/// </summary>
public sealed class UIPretendCheckout : UI.UI
{
    private UIWidget m_TxtProduct = null!;
    private UIWidget m_TxtPrice = null!;
    private UIWidget m_BtnBuy = null!;
    private UIWidget m_BtnFail = null!;
    private UIWidget m_TxtQuestion = null!;
    private UIEditBox m_Answer = null!;

    /// <summary>{0} and {1} are the numbers to multiply, in words.</summary>
    private LocaleString m_QuestionText = new("Grown-ups only: what is {0} times {1}?");

    private LocaleString m_WrongText = new("That is not it. Ask your grown-up: what is {0} times {1}?");

    /// <summary>The numbers that the sum is made of: each is past the twelve times table that a child learns first.</summary>
    private static readonly string[] Numbers = ["thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];

    private const int cFirstNumber = 13;

    /// <summary>{0} is the price that a real shop would ask.</summary>
    private LocaleString m_PriceText = new("In a real shop this would cost {0}.");

    private Action<CheckoutOutcome>? mDone;

    /// <summary>What the grown-up must type for the purchase to go ahead.</summary>
    public int pGrownUpAnswer { get; private set; }

    public void Show(StoreProduct product, Action<CheckoutOutcome> done)
    {
        mDone = done;
        m_TxtProduct.pText = product.Title;
        m_TxtPrice.pText = string.Format(m_PriceText.GetLocalizedString(), WQZoo.Prices.Money(product.Price));

        // Failing on purpose is for trying the game out; a child would only wonder at it.
        m_BtnFail.pVisible = Application.IsDevelopment;
        AskGrownUp(m_QuestionText);
        m_Answer.pInputField.Submitted.Raised += OnAnswerSubmitted;

        // The buyer's loading gear would otherwise lie over the till, and take its clicks.
        UICursorManager.ShowExclusiveLoadingGear(false);
        SetExclusive();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnBuy && !IsGrownUpsAnswer())
        {
            AskGrownUp(m_WrongText);
        }
        else if (widget is UIButton)
        {
            RemoveExclusive();
            Destroy(SceneObject);
            Answer(widget == m_BtnBuy ? CheckoutOutcome.Bought
                : widget == m_BtnFail ? CheckoutOutcome.Failed
                : CheckoutOutcome.Cancelled);
        }
    }

    /// <summary>Enter in the box is the same as the yes button.</summary>
    private void OnAnswerSubmitted(string answer) => OnClick(m_BtnBuy, null);

    private bool IsGrownUpsAnswer() => int.TryParse(m_Answer.pText.Trim(), out int answer) && answer == pGrownUpAnswer;

    /// <summary>A new sum each time, so that an answer seen once is no key.</summary>
    private void AskGrownUp(LocaleString question)
    {
        (int first, int second) = (Rand.Range(0, Numbers.Length), Rand.Range(0, Numbers.Length));
        pGrownUpAnswer = (cFirstNumber + first) * (cFirstNumber + second);
        m_TxtQuestion.pText = string.Format(question.GetLocalizedString(), Numbers[first], Numbers[second]);
        m_Answer.pText = "";

        // What is typed goes into the box at once, without a click into it first.
        m_Answer.pInputField.Activate();
    }

    /// <summary>A till that goes with its level has been walked away from.</summary>
    protected override void OnDestroy()
    {
        Answer(CheckoutOutcome.Cancelled);
        base.OnDestroy();
    }

    private void Answer(CheckoutOutcome outcome)
    {
        var done = mDone;
        mDone = null;
        done?.Invoke(outcome);
    }
}
