/*
 * Handles the links between the structure and its neighbour habitats, from the click to the
 * refreshed card. A purchase goes from the neighbour panel through Pay to LinkSelectedHabitat,
 * which starts a wait that depends on the habitat's size. While that wait runs, a click on the
 * habitat's row opens the speed-up panel, where a payment or a video leads to SpeedupSelectedLink.
 * ShowLinkSpeedUp sets mSelectedHabitat and CloseSpeedup clears it, so it is null unless that
 * panel is in use. Changes to links end in UpdateStatus, which redraws the card from the link
 * data.
 */
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// Buying a link, hurrying it along and removing it.
public partial class UISupportStructureCardInfo
{
    public SceneObject _NeighborHabitatsPanel = null!;
    public UIHabitatLinkMenu _NeighborHabitats = null!;
    public UIWidget _LinkingCost = null!;
    public UIWidget _BtnAccept = null!;
    public UIWidget _BtnCloseAddHabitat = null!;

    public SceneObject _SpeedupLinkPanel = null!;
    public UIWidget _IcoHabitat = null!;
    public UIProgressBar _LinkProgress = null!;
    public UIWidget _TxtLinkSpeedCost = null!;
    public UIWidget _BtnLinkSpeedAccept = null!;
    public UIWidget _BtnLinkSpeedPlayAd = null!;
    public UIWidget _BtnCloseLinkSpeed = null!;
    public LocaleString _LinkPurchaseFailedText = new();

    /// <summary>The habitat whose link the speed-up panel shows.</summary>
    private Habitat? mSelectedHabitat;

    /// <summary>
    /// A click on a row arrives as the row itself, but its remove button arrives as a child, so
    /// that case is recognised through the parent widget. A widget that matches no branch is
    /// ignored.
    /// </summary>
    private void OnLinkClick(UIWidget widget)
    {
        if (widget == _BtnAddHabitat)
        {
            ShowNeighborHabitats();
        }
        else if (widget == _BtnAccept)
        {
            BuyLink();
        }
        else if (widget == _BtnCloseAddHabitat)
        {
            _NeighborHabitatsPanel.SetActive(false);
        }
        else if (widget is UIHabitatInfoWidget { pData: Habitat clicked } row)
        {
            ShowLinkSpeedUp(clicked, row);
        }
        else if (widget == _BtnLinkSpeedPlayAd)
        {
            WatchAdForLinkSpeedup();
        }
        else if (widget == _BtnLinkSpeedAccept && mSelectedHabitat is { } paidFor)
        {
            BuyLinkSpeedup(paidFor);
        }
        else if (widget == _BtnCloseLinkSpeed)
        {
            CloseSpeedup();
        }
        else if (widget.pParentWidget is UIHabitatInfoWidget owner && widget == owner._BtnRemove)
        {
            UnLinkHabitatFromSelected(owner);
        }
    }

    /// <summary>A video in place of the price: the link in the open panel finishes when it has been watched.</summary>
    private void WatchAdForLinkSpeedup()
    {
        if (mSelectedHabitat is { } watchedFor)
        {
            // The habitat is captured here because the panel's timer may clear mSelectedHabitat
            // while the video plays.
            WatchVideo($"{AnalyticConstants.Link} {AnalyticConstants.Speedup}", () => SpeedupSelectedLink(watchedFor));
        }
    }

    private void UnLinkHabitatFromSelected(UIHabitatInfoWidget widget)
    {
        if (widget.pData is Habitat linked)
        {
            pSelectedObject.UnLink(linked, save: true);
            UpdateStatus(pSelectedObject);
        }
    }

    private void ShowNeighborHabitats()
    {
        // Must be set before a row can be checked, as the menu compares sizes with it: capacity 10
        // with 7 used leaves 3.
        _NeighborHabitats._FreeSpaceAvailable = pSelectedObject.pCapacity - pSelectedObject.GetUsedSpace();
        _NeighborHabitatsPanel.SetActive(true);
        _NeighborHabitats.Populate(pSelectedObject.GetUnLinkedNeighborHabitats());
        _LinkingCost.ShowPrice(ZooConfig.pInstance._LinkingCost);
    }

    private void BuyLink()
    {
        if (_NeighborHabitats._SelectedWidget == null || _NeighborHabitats._SelectedWidget.pData is not Habitat habitat)
        {
            return;
        }

        // The callback keeps the habitat picked at this click, so a later change of selection does
        // not alter what is bought.
        Pay(ZooConfig.pInstance._LinkingCost, () => OnLinkPurchaseComplete(habitat, ZooConfig.pInstance._LinkingCost));
    }

    private void OnLinkPurchaseComplete(Habitat habitat, VirtualCurrency price)
    {
        LinkSelectedHabitat(habitat);
        // Spending is reported as a negative amount: a price of 50 is logged as -50.
        AnalyticAgent.VirtualCurrencyUpdateEvent(
            price.Code, -price._Amount, AnalyticConstants.Purchase,
            new() { [AnalyticConstants.ItemID] = $"{habitat.pItemID} {AnalyticConstants.Link}" });
    }

    /// <summary>
    /// Seconds of waiting, in proportion to size: size 3 with a _LinkTime of 60 gives 180. The
    /// progress bar uses the same result as its total, so a link must be started with this value
    /// for the bar to be right.
    /// </summary>
    private int GetLinkTime(Habitat habitat) => habitat.pSize * pSelectedObject._LinkTime;

    private void LinkSelectedHabitat(Habitat habitat)
    {
        // The link and its event are given the same duration, so that both run out together. The
        // status comes last because it reads the new link.
        pSelectedObject.Link(habitat, GetLinkTime(habitat), save: true);
        pSelectedObject.StartHabitatEvent(habitat, GetLinkTime(habitat));
        _NeighborHabitatsPanel.SetActive(false);
        UpdateStatus(pSelectedObject);
    }

    private void ShowLinkSpeedUp(Habitat habitat, UIHabitatInfoWidget row)
    {
        // A link that already works has nothing left to hurry, so its row does not open the panel.
        if (pSelectedObject.GetLinkTimeLeft(habitat) <= 0)
        {
            return;
        }

        mSelectedHabitat = habitat;
        _SpeedupLinkPanel.SetActive(true);
        _IcoHabitat.pTexture = row._IcoImage.pTexture;
        _TxtLinkSpeedCost.ShowPrice(ZooConfig.pInstance._LinkingSpeedupCost);
        _BtnLinkSpeedPlayAd.pVisible = AdManager.pInstance.AdAvailable(AdEventType.SPEEDUPS, AdType.REWARDED_VIDEO, false);
        // Registered under the method's name; CloseSpeedup has to cancel it under the same name.
        CallRepeating(nameof(SpeedUpTimerUpdate), 0, 1);
    }

    private void SpeedUpTimerUpdate()
    {
        if (mSelectedHabitat != null && pSelectedObject.GetLinkTimeLeft(mSelectedHabitat) is > 0 and var remaining)
        {
            // Shows the share of the wait that has passed: with 45 of 180 seconds left, 1 - 45/180
            // gives 0.75.
            _LinkProgress.pProgress = 1 - ((float)remaining / GetLinkTime(mSelectedHabitat));
            _LinkProgress.pText = Utility.FormatTime(TimeSpan.FromSeconds(remaining));
        }
        else
        {
            // Reached when the wait has run out or no habitat is selected; closing also ends these
            // repeated calls.
            CloseSpeedup();
        }
    }

    private void BuyLinkSpeedup(Habitat habitat)
    {
        Pay(ZooConfig.pInstance._LinkingSpeedupCost,
            () => OnLinkSpeedupPurchaseComplete(habitat, ZooConfig.pInstance._LinkingSpeedupCost));
    }

    private void OnLinkSpeedupPurchaseComplete(Habitat habitat, VirtualCurrency price)
    {
        SpeedupSelectedLink(habitat);
        AnalyticAgent.VirtualCurrencyUpdateEvent(
            price.Code, -price._Amount, $"{habitat.pItemID} {AnalyticConstants.Link} {AnalyticConstants.Speedup}");
    }

    /// <summary>The link may have finished by itself during the video or the payment, and its comfort counts once.</summary>
    private void SpeedupSelectedLink(Habitat habitat)
    {
        if (pSelectedObject.GetLinkTimeLeft(habitat) > 0)
        {
            pSelectedObject.SpeedupLink(habitat);
        }

        CloseSpeedup();
        UpdateStatus(pSelectedObject);
    }

    /// <summary>
    /// Shared by the close button, the end of the wait, a finished speed-up and the card's exit, so
    /// it may run when the panel is already closed. With mSelectedHabitat cleared, the pay and
    /// video buttons do nothing until another row opens the panel.
    /// </summary>
    private void CloseSpeedup()
    {
        _SpeedupLinkPanel.SetActive(false);
        CancelCall(nameof(SpeedUpTimerUpdate));
        mSelectedHabitat = null;
    }

    /// <summary>
    /// The balance is checked first, so a player who is short of currency gets the refusal without
    /// seeing the payment dialog. The same refusal is handed to that dialog, and onPaid is reached
    /// only through it.
    /// </summary>
    private void Pay(VirtualCurrency price, Action onPaid)
    {
        if (PlayerInfo.HasCurrency(price, showDB: false))
        {
            ZooDialogs.Pay(price, onPaid, Refuse);
        }
        else
        {
            Refuse();
        }

        void Refuse() => ZooDialogs.Tell(_LinkPurchaseFailedText.GetLocalizedString(), m_ErrorText.GetLocalizedString() + "!");
    }
}
