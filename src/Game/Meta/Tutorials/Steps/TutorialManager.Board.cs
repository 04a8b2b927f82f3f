/*
 * Shows the step texts on a board, lets the player page back through earlier steps, and asks
 * before a skip. mCurrentTutIndex is the step being played and mCurrentTutDBIndex the page being
 * read; each step start makes them equal again. ShowTutorialDB creates the board on first use and
 * FillBoard gives it text, place and buttons. Presses come back as messages to the public handlers
 * here, which browse, start the next step or exit.
 */
using System.Globalization;
using ZUVoriv.Locale;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

public partial class TutorialManager
{
    /// <summary>Its last segment names the board's built-in template. Empty for a tutorial without a board.</summary>
    public string _TutorialDBRes = "RS_DATA/PfUiTutMsgDB.kinet3d/PfUiTutMsgDB";

    /// <summary>Used instead, when set.</summary>
    public string _TutorialDBResMobile = "";

    /// <summary>Where the board stands unless a step says otherwise, in pixels from the bottom left.</summary>
    public Vector2 _TutorialBoardPos;
    public LocaleString _TutorialDBHeader = new("Tutorial");
    public LocaleString _CloseMessage = new("Do you want to skip tutorial?");

    protected UITutorialMessageDB? mTutorialDB;

    private SceneObject? mTutorialDBObj;
    private UIGenericDB? mUiGenericDBObj;
    private int mCurrentTutDBIndex;

    public static event TutorialDialogShow? OnTutorialDialogShowEvent
    {
        add => Own.OnTutorialDialogShowEvent += value;
        remove => Own.OnTutorialDialogShowEvent -= value;
    }

    public void OnNextButtonClicked()
    {
        if (mCurrentTutDBIndex == mCurrentTutIndex)
        {
            StartNextTutorial();
        }
        else
        {
            // Looks for the next page with a text and falls back to the step being played. With
            // step 5 played, page 2 read and no text in step 3, the search covers 3 and 4 and
            // stops at 4.
            BrowseTo(
                Enumerable.Range(0, mCurrentTutIndex).Skip(mCurrentTutDBIndex + 1).FirstOrDefault(HasText, mCurrentTutIndex));
        }
    }

    public void OnBackButtonClicked() => BrowseTo(PreviousPage());

    /// <summary>The board's close button was pressed.</summary>
    public virtual void OnGenericInfoBoxExitInit()
    {
        if (mTutorialDB == null)
        {
            return;
        }

        if (mCompletedTutorial)
        {
            mTutorialDB.Exit();
        }
        else
        {
            // Only hidden, not closed, because a "no" brings the same board back.
            mTutorialDB.Show(false);
            AskToSkip();
        }
    }

    /// <summary>The board has closed itself.</summary>
    public virtual void OnGenericInfoBoxExit()
    {
        // When StartNextTutorial closes the board, the last step has ended already. The index is
        // then past the end and pStep is null, so no second end is announced.
        EndStep();
        Exit();
    }

    public void OnShowDialogYes()
    {
        // Must be set before Exit, because RecordShowing reads it: a skip counts as completion
        // however few showings there were.
        mCompletedTutorial = true;
        AnnounceStepEnd();
        Exit();
    }

    public void OnShowDialogNo()
    {
        // The question has to go first, since ShowTutorialDB returns while mUiGenericDBObj is set.
        CloseSkipDialog();
        ShowTutorialDB();
    }

    protected virtual string GetFormattedStepText(LocaleString text) => text.GetLocalizedString();

    protected virtual void SetTutDBButtonStates(UITutorialMessageDB board)
    {
        TutorialStep page = _TutSteps[mCurrentTutDBIndex];
        bool hasButtons = pStep is { _DisableBoardButtons: false };
        bool canBrowse = hasButtons && !IsAwaitingPlayer();
        bool isLast = mCurrentTutDBIndex == _TutSteps.Length - 1;
        // Must come before SetButtonsActive, since it also changes visibility. In the other order
        // Next would reappear on the last page and Back on the first.
        board.SetInteractiveNextBackBtns(canBrowse);
        board.SetButtonsActive(
            inBtnNext: canBrowse && !isLast, inBtnBack: canBrowse && PreviousPage() < mCurrentTutDBIndex, inBtnYes: false,
            inBtnNo: false, inBtnDone: hasButtons && isLast, inBtnClose: page._CanSkipStep, page._IconName);
    }

    private bool IsAwaitingPlayer() => mCurrentTutDBIndex == mCurrentTutIndex && pStep is { pIsInteractive: true };

    private bool HasText(int index) => TextOf(_TutSteps[index]) != "";

    /// <summary>
    /// Gives the page itself when no earlier one has a text, which SetTutDBButtonStates takes as a
    /// reason to hide Back.
    /// </summary>
    private int PreviousPage() => Enumerable.Range(0, mCurrentTutDBIndex).LastOrDefault(HasText, mCurrentTutDBIndex);

    /// <summary>
    /// The coin placeholder becomes the count of the step's first reward, or 0 without rewards.
    /// </summary>
    private string TextOf(TutorialStep step) => GetFormattedStepText(step._StepText)
        .Replace("{{CoinReward}}", (step._StepRewards.FirstOrDefault()?._Count ?? 0).ToString(CultureInfo.InvariantCulture));

    private void BrowseTo(int index)
    {
        mCurrentTutDBIndex = index;
        ShowTutorialDB();
    }

    private void ShowTutorialDB()
    {
        // Steps go on behind the question, but the board waits for its answer.
        if (mTutorialDBObj == null || mUiGenericDBObj != null || pStep == null)
        {
            return;
        }

        Own.OnTutorialDialogShowEvent?.Invoke(true);
        // Noted before the board is created, because a new board must be positioned with a delay.
        bool isNew = mTutorialDB == null;
        if (mTutorialDB == null)
        {
            mTutorialDB = Instantiate(mTutorialDBObj).GetComponent<UITutorialMessageDB>()!;
            mTutorialDB.SceneObject.Name = mTutorialDBObj.Name;
        }

        // Drops the exclusivity of the page before; FillBoard sets it again only where it is
        // wanted.
        ReleaseBoard();
        mTutorialDB.Show(HasText(mCurrentTutDBIndex));
        if (mTutorialDB.pVisible)
        {
            FillBoard(mTutorialDB, _TutSteps[mCurrentTutDBIndex], isNew);
        }
    }

    private void FillBoard(UITutorialMessageDB board, TutorialStep page, bool isNew)
    {
        // Zero in both axes means no place of its own: (0, 40) is used as it is, (0, 0) gives way
        // to _TutorialBoardPos.
        var own = new Vector2(page._BoardPosition.X, page._BoardPosition.Y);
        Vector2 position = own != Vector2.Zero ? own : _TutorialBoardPos;
        board.SetText(SceneObject, _TutorialDBHeader.GetLocalizedString(), TextOf(page));
        board.SetPosition(position.X, position.Y, isNew);
        board.pInitMessageBeforeExit = true;
        SetTutDBButtonStates(board);
        // A step that waits for the player's action must leave the rest of the screen usable.
        if (!IsAwaitingPlayer())
        {
            board.SetExclusive(Color.Clear);
        }
    }

    private void ReleaseBoard()
    {
        if (mTutorialDB != null)
        {
            mTutorialDB.RemoveExclusive();
        }
    }

    private void AskToSkip()
    {
        // The dialog stays after a click, so CloseSkipDialog has to destroy it and clear the
        // field.
        mUiGenericDBObj = UIUtil.DisplayGenericDB(
            "PfUIGenericDBSm", _CloseMessage.GetLocalizedString(), null, SceneObject, null, nameof(OnShowDialogYes),
            nameof(OnShowDialogNo), destroyOnClick: false);
        if (mUiGenericDBObj != null)
        {
            mUiGenericDBObj.SetExclusive(Color.Clear);
        }
    }

    private void CloseSkipDialog()
    {
        if (mUiGenericDBObj != null)
        {
            mUiGenericDBObj.Destroy();
        }

        mUiGenericDBObj = null;
    }

    private void DestroyScreens()
    {
        CloseSkipDialog();
        if (mTutorialDB != null)
        {
            Destroy(mTutorialDB.SceneObject);
        }
    }
}
