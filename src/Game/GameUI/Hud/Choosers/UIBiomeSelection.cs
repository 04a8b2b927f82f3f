/*
 * Lets the player choose among the biomes that a habitat allows, and hands the choice to the
 * caller's callback. Show keeps one loaded chooser for the current world and, at a later call,
 * swaps in the new callbacks and current biome before Open rebuilds the rows. Selecting a row
 * updates the price and the accept button; pressing accept leads to Accept, which refuses a locked
 * biome, takes a free one at once or starts a purchase. Both a free choice and a completed
 * purchase end in Choose, while the close button reports through the closed callback instead.
 */
using ZUVoriv.Objects;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Lets the player pick a habitat's biome. The first is free; a change is bought.</summary>
public sealed class UIBiomeSelection : UI
{
    private static UIBiomeSelectionState Own => World.Current.Get<UIBiomeSelectionState>();

    public UIButton _BtnAccept = null!;
    public UIButton _BtnClose = null!;
    public UIMenu _BiomeMenu = null!;

    private UIWidget m_TxtCost = null!;

    /// <summary>Its background shows the currency.</summary>
    private UIWidget m_TxtCostTitle = null!;

    private Action<CatalogItem>? mOnBiomeSelected;
    private Action? mOnBiomeClosed;
    /// <summary>
    /// Null while the habitat has no biome yet, which makes the choice free and keeps the price
    /// hidden.
    /// </summary>
    private CatalogItem? mCurrentBiome;

    /// <summary>A chooser that cannot be loaded counts as closed.</summary>
    public static void Show(
        Action<CatalogItem>? onBiomeSelected, Action? onBiomeClosed, string habitatID, CatalogItem? currentBiome)
    {
        if (Own.Instance != null)
        {
            (Own.Instance.mOnBiomeSelected, Own.Instance.mOnBiomeClosed, Own.Instance.mCurrentBiome) =
                (onBiomeSelected, onBiomeClosed, currentBiome);
            Own.Instance.Open(habitatID);
            return;
        }

        ObjectPrefabLoader.Load(GameConfig.GetKeyData("BiomeSelectionAsset") ?? "", (loaded, _) =>
        {
            if (loaded == null)
            {
                onBiomeClosed?.Invoke();
                return;
            }

            Own.Instance = loaded.GetComponent<UIBiomeSelection>()!;
            // The instance is now set, so this second call takes the branch above, and a first
            // opening runs the same steps as a later one.
            Show(onBiomeSelected, onBiomeClosed, habitatID, currentBiome);
        });
    }

    protected override void OnSelected(UIWidget? widget, UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        var biome = widget?.pData as CatalogItem;
        // With no current biome the right side is null, so a row with an id counts as a change;
        // picking the biome that the habitat already has leaves accept disabled.
        bool isChange = biome != null && biome.ItemId != mCurrentBiome?.ItemId;
        _BtnAccept.pState = isChange ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
        m_TxtCost.pVisible = m_TxtCostTitle.pVisible = biome != null && mCurrentBiome != null;
        if (biome != null)
        {
            m_TxtCost.pText = Amounts.Format(OfferOf(biome).Price);
            m_TxtCostTitle.pSprite = Prices.IconOf(biome.GetCurrencyType());
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnAccept && _BiomeMenu.pSelectedWidget?.pData is CatalogItem biome)
        {
            Accept(biome);
        }
        else if (widget == _BtnClose)
        {
            Close();
            mOnBiomeClosed?.Invoke();
        }
    }

    /// <summary>
    /// Wraps the biome's own prices as a store offer, so that the price shown, the funds checked
    /// and the purchase made all come from the same figures.
    /// </summary>
    private static StoreItem OfferOf(CatalogItem biome) => new()
    {
        ItemId = biome.ItemId,
        VirtualCurrencyPrices = biome.VirtualCurrencyPrices,
        RealCurrencyPrices = biome.RealCurrencyPrices,
    };

    private void Open(string habitatID)
    {
        pVisible = true;
        SetExclusive();
        // The chooser is reused, so the rows, button state and price of the last habitat must go
        // before new rows are added.
        _BiomeMenu.ClearChildren();
        _BtnAccept.pState = WidgetState.DISABLED;
        m_TxtCost.pVisible = m_TxtCostTitle.pVisible = false;
        // A habitat without a biome list gets an empty menu.
        var allowed = ZooConfig.pInstance.GetHabitatBiomes(habitatID) ?? [];
        CatalogManager.GetItemsByCategory(ZooConfig.pInstance._BiomeCategoryID)
            .FindAll(biome => allowed.Contains(biome.ItemId)).ForEach(AddRow);
    }

    private void AddRow(CatalogItem biome)
    {
        UIWidget row = _BiomeMenu.AddWidget(biome.DisplayName);
        row.pText = biome.DisplayName;
        // OnSelected and OnClick read the biome back from here.
        row.pData = biome;
        row.SetImage(biome.ItemImageUrl);
        if (row.FindWidget("LockWidget") is { } rankLock)
        {
            rankLock.pVisible = biome.IsLocked();
            rankLock.pText = biome.RankId > 0 ? biome.RankId.ToString() : "";
        }
    }

    private void Accept(CatalogItem biome)
    {
        StoreItem offer = OfferOf(biome);
        // The lock is tested before the price, so a locked biome is refused even when it would be
        // free. Its row can still be selected.
        if (biome.IsLocked())
        {
            Notice.ShowById("LockedItem");
        }
        else if (mCurrentBiome == null || offer.Price == 0)
        {
            Choose(biome);
        }
        else if (PlayerInfo.HasCurrency(biome.GetCurrencyType(), offer.Price, showDB: true))
        {
            UICursorManager.ShowExclusiveLoadingGear(true);
            // The biome travels with the request, so the answer applies to what was bought and not
            // to the row selected by then.
            StoreServices.Purchase(offer, biome.GetCurrencyType(), OnBiomePurchased, userData: biome);
        }
    }

    private void OnBiomePurchased(string serviceType, ServiceEventType type, object? response, object? biome)
    {
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (type == ServiceEventType.COMPLETE)
        {
            Choose((CatalogItem)biome!);
        }
        else
        {
            // The chooser stays open with its callbacks in place, so the player can try again or
            // close it.
            Notice.ShowById("BiomePurchaseFailed");
        }
    }

    private void Choose(CatalogItem biome)
    {
        // Closing comes first, so that a callback which opens this chooser again is not undone by
        // it.
        Close();
        mOnBiomeSelected?.Invoke(biome);
    }

    private void Close()
    {
        RemoveExclusive();
        pVisible = false;
    }
}
