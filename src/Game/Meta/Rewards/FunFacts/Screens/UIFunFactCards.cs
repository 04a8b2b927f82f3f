/*
 * Fills a card from a species' deck and the player's card level, and turns it over to its videos.
 * PopulateFactCard keeps the request in fields that the later steps read, so it has to come before
 * any turn or close. The video panel is chosen and filled only at the first turn to the back. With
 * a flip component the two sides are swapped by its half-way event, and without one at once.
 * Closing offers the care tips if a new card has any, calls the caller and then the shared
 * listeners, and destroys the screen.
 */
using WQZoo.DebugConsole;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A species' fun-fact card: the facts won so far on its face, and its videos on its back.</summary>
public class UIFunFactCards : UI
{
    private static UIFunFactCardsState Own => World.Current.Get<UIFunFactCardsState>();

    /// <summary>Raised whenever any card screen closes.</summary>
    public static Action? _OnClose { get => Own.OnClose; set => Own.OnClose = value; }

    private LocaleString m_XPBonusText = new("+{0} Animal XP/min");
    private LocaleString m_WellnessBonusText = new("-{0}% Wellness Decrease");

    /// <summary>
    /// The row that a video card adds, {0} being the video's name; with no text a video card adds no row, and the card
    /// it was won on would look the same as the one before.
    /// </summary>
    private LocaleString m_VideoRowText = new("");

    private UIMenu m_FactListMenuUI = null!;
    private UIWidget m_VideoBtn = null!;
    private UIWidget m_FlipBtn = null!;
    private Label? m_TxtXpBonus;
    private Label? m_TxtWellnessBonus;
    private Label? m_TxtAnimalName;
    private Label? m_TxtCardLevel;
    private Label? m_TxtCardMaxLevel;
    private UIWidget m_IcoPreview = null!;
    private SceneObject m_FactPanel = null!;
    private UIVideos m_SingleVideoPanel = null!;
    private UIVideos m_MultiVideoPanel = null!;

    /// <summary>Shown only once a video has been won.</summary>
    private List<SceneObject> m_VideoBtnImages = [];

    /// <summary>Shown in place of the facts while the player has no card of the species.</summary>
    private SceneObject? m_NoCardsNote;

    /// <summary>
    /// A profile page shows no back button and neither takes nor gives up exclusive input.
    /// </summary>
    private bool m_IsProfilePage;
    private bool m_UseFlip;

    /// <summary>
    /// One of the two panels below the card, or null until the videos are first asked for.
    /// </summary>
    private UIVideos? mVideoPanel;
    private FFCPageFlip? mPageFlip;
    private Action? mCallback;
    private string mAnimalId = "";
    /// <summary>
    /// How many cards from the start of the deck the player has; 0 means none.
    /// </summary>
    private int mCardLevel;
    private bool mIsReward;
    private Animal? mCurrentAnimal;
    private bool mIsVideoInitialized;
    /// <summary>
    /// Set while the facts are listed and read on closing: the new card also holds care tips.
    /// </summary>
    private bool mShowAnimalInfoCard;

    /// <summary>
    /// The flip component is fetched in OnStart, so until then the sides are swapped without a
    /// turn.
    /// </summary>
    public bool IsFlipAllowed() => m_UseFlip && mPageFlip != null;

    public void PopulateFactCard(string animalId, int cardLevel, bool isReward, Action? callback, Animal? animal)
    {
        // The reset has to come before the new values are stored, since it clears mIsReward and
        // would wipe out the flag just passed in.
        if (m_IsProfilePage)
        {
            SetVisible(_BackButton, false);
            ResetCard();
        }

        (mAnimalId, mCardLevel, mIsReward, mCallback, mCurrentAnimal) = (animalId, cardLevel, isReward, callback, animal);

        CatalogItem? item = SpeciesItem();
        m_IcoPreview.SetImage(item?.ItemImageUrl);
        AnimalConfig config = ZooConfig.pInstance.GetAnimalConfig(animalId);
        if (config._FunFactCards.Count > 0)
        {
            ShowBonuses();
            Write(m_TxtCardLevel, cardLevel.ToString());
            Write(m_TxtCardMaxLevel, "/" + config._FunFactCards.Count);
            Write(m_TxtAnimalName, item?.DisplayName ?? "");
            ShowFacts(config);
        }
    }

    public void ResetCard()
    {
        mIsReward = false;
        EnableVideoBtn(false);
        // A reset goes past the flip, so the facts are back in front at once.
        EnableVideos(false, isReset: true);
        // The next turn to the back then chooses and fills a panel for the new species.
        mIsVideoInitialized = false;
    }

    public void ShowFacts(AnimalConfig config)
    {
        // Level 3 takes the cards at indexes 0 to 2; a level beyond the deck takes the whole deck.
        List<FunFactCard> owned = [.. config._FunFactCards.Take(mCardLevel)];
        // Cleared first, because AddFacts can only set it.
        mShowAnimalInfoCard = false;
        m_FactListMenuUI.ClearChildren();
        foreach ((int index, FunFactCard card) in owned.Index())
        {
            // Levels count from 1 and indexes from 0: at level 3 the new card is the one at index
            // 2.
            bool isNew = mIsReward && index + 1 == mCardLevel;
            if (card._Type == FunFactCardType.Fact)
            {
                AddFacts(card, index, isNew);
            }
            else if (m_VideoRowText._Text.Length > 0)
            {
                AddRow(index, m_VideoRowText.Format(card._VideoInfo._VideoName.GetLocalizedString()), isNew);
            }
        }

        if (m_NoCardsNote != null)
        {
            m_NoCardsNote.SetActive(owned.Count == 0);
        }

        EnableVideoBtn(owned.Exists(card => card._Type == FunFactCardType.Video));
        if (mIsReward)
        {
            ScrollToNewest();
            // Pulses only if the last card owned, which is the one just won, is a video.
            Pulse(owned is [.., { _Type: FunFactCardType.Video }]);
        }

        if (!mShowAnimalInfoCard)
        {
            FunFactCardConsole.FFCLevel = 0;
        }
    }

    public void EnableVideoBtn(bool enable)
    {
        m_VideoBtn.pState = enable ? WidgetState.INTERACTIVE : WidgetState.NOT_INTERACTIVE;
        m_VideoBtnImages.ForEach(image => image.SetActive(enable));
    }

    public void EnableVideos(bool enable, bool isReset)
    {
        // The panel gets its videos before the half-way event switches it on.
        if (enable && !mIsVideoInitialized)
        {
            InitializeVideos();
        }

        if (isReset || !IsFlipAllowed())
        {
            OnHalfFlipDone(enable);
        }
        else
        {
            // The screen takes no input during the turn; OnFlipDone gives it back, so a second
            // turn can't start in the middle of the first.
            pState = WidgetState.NOT_INTERACTIVE;
            mPageFlip!.Execute(enable);
        }
    }

    /// <summary>
    /// Swaps the two sides: true brings up the videos and the button that leads back, false the
    /// facts and the name. Called by the flip at its half-way point, or directly by EnableVideos
    /// when there is no turn.
    /// </summary>
    public void OnHalfFlipDone(bool isFrontToBack)
    {
        m_FlipBtn.pVisible = isFrontToBack;
        m_FactPanel.SetActive(!isFrontToBack);
        if (m_TxtAnimalName != null)
        {
            m_TxtAnimalName.Enabled = !isFrontToBack;
        }

        if (mVideoPanel != null)
        {
            mVideoPanel.SceneObject.SetActive(isFrontToBack);
        }
    }

    public void OnFlipDone(bool isFrontToBack) => pState = WidgetState.INTERACTIVE;

    public void OnClose()
    {
        if (!m_IsProfilePage)
        {
            RemoveExclusive();
        }

        // The care tips follow only if the info card's screen exists and the species is found in
        // the catalogue.
        if (mShowAnimalInfoCard && UIAnimalInfoCard.pInstance != null && SpeciesItem() is { } item)
        {
            UIAnimalInfoCard.pInstance.ShowFFCMode(item, mCurrentAnimal, null);
        }

        mShowAnimalInfoCard = false;
        if (IsFlipAllowed())
        {
            mPageFlip!.HalfFlipCompleted -= OnHalfFlipDone;
            mPageFlip.FlipCompleted -= OnFlipDone;
        }

        // The caller hears first, then the listeners shared by all card screens, and both before
        // the object is destroyed.
        mCallback?.Invoke();
        _OnClose?.Invoke();
        Destroy(SceneObject);
    }

    public void OnInfoCardExit() => OnClose();

    protected override void OnStart()
    {
        base.OnStart();
        if (!m_IsProfilePage)
        {
            // Given back in OnClose under the same condition; the two must stay a pair.
            SetExclusive();
        }

        if (m_UseFlip && TryGetComponent(out mPageFlip))
        {
            mPageFlip.HalfFlipCompleted += OnHalfFlipDone;
            mPageFlip.FlipCompleted += OnFlipDone;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_VideoBtn || widget == m_FlipBtn)
        {
            Turn(toVideos: widget == m_VideoBtn);
        }
        else if (widget == _BackButton)
        {
            OnClose();
        }
    }

    /// <summary>Cards are kept by species, and the catalogue only has males and females.</summary>
    private CatalogItem? SpeciesItem() => CatalogManager.GetItem(mAnimalId) ?? CatalogManager.GetItem(Animal.Gender.Male + mAnimalId);

    private static void Write(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void SetVisible(UIWidget? widget, bool visible)
    {
        if (widget != null)
        {
            widget.pVisible = visible;
        }
    }

    private void ShowBonuses()
    {
        // Level 0 must not reach the look-up, which would answer with the first row, as its range
        // reaches 0. Without a row the labels show a bonus of 0.
        FunFactCardBonus? bonus = mCardLevel >= 1 ? FunFactCardConfigs.GetFunFactCardBonus(mCardLevel) : null;
        Write(m_TxtXpBonus, m_XPBonusText.Format(bonus?._XPRateAddition ?? 0));
        Write(m_TxtWellnessBonus, m_WellnessBonusText.Format(bonus?._WellnessDecreaseRateReduction ?? 0));
    }

    private void AddFacts(FunFactCard card, int index, bool isNew)
    {
        // Only simple facts become rows; the other types are left to the animal's own card.
        foreach (AnimalFact fact in card._Facts.Where(fact => fact._Type == AnimalFactType.Simple))
        {
            AddRow(index, fact._Text.GetLocalizedString(), isNew);
            // A new card with one Simple and one Biome fact sets the flag, so that OnClose goes on
            // to show the tips.
            mShowAnimalInfoCard |= isNew && card._Facts.Exists(other => other._Type != AnimalFactType.Simple);
        }
    }

    private void AddRow(int index, string text, bool isNew)
    {
        // The index is the card's place in the deck, so several facts of one card share a row
        // name.
        UIWidget row = m_FactListMenuUI.AddWidget("fact_" + index);
        row.pText = text;
        row.SceneObject.SetActive(true);
        if (isNew && row.GetComponentInChildren<TextFlash>() is { } flash)
        {
            flash.Enabled = true;
        }
    }

    private void ScrollToNewest()
    {
        // The rows have only just been added; the layout is brought up to date before the list is
        // moved to its end, where the newest card's rows are.
        LayoutSystem.Flush();
        if (m_FactListMenuUI.pScrollRect is { } list)
        {
            list.VerticalPosition = 0;
        }
    }

    private void Pulse(bool pulse)
    {
        if (m_VideoBtn.TryGetComponent(out LerpScale? effect))
        {
            // Reset whether the pulse is switched on or off, so that each change begins from the
            // same state.
            effect.ResetEffect();
            effect.Enabled = pulse;
        }
    }

    private void InitializeVideos()
    {
        // Only a newly won video card pulses; any other pulse on the button is the layout's own.
        if (mIsReward)
        {
            Pulse(false);
        }

        List<VideoInfo> videos = FunFactCardManager.GetVideosInfo(mAnimalId, mCardLevel) ?? [];
        // Locked videos count too: a deck with two videos gets the menu panel even if the player
        // has won just one.
        mVideoPanel = videos.Count > 1 ? m_MultiVideoPanel : m_SingleVideoPanel;
        mVideoPanel.InitVideos(videos, isFFCVideos: true);
        mIsVideoInitialized = true;
    }

    /// <summary>
    /// The sound goes with a player's click only; a reset calls EnableVideos directly and stays
    /// silent.
    /// </summary>
    private void Turn(bool toVideos)
    {
        EnableVideos(toVideos, isReset: false);
        if (AudioClips.pInstance != null)
        {
            (toVideos ? AudioClips.pInstance._FFCFlipSFX : AudioClips.pInstance._FFCFlipBackSFX)?.Play();
        }
    }
}
