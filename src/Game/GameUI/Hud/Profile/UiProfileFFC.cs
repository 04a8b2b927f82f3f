/*
 * Lists the species for which the player has cards, and opens the chosen one beside the list.
 * Populate rebuilds the rows whenever the album becomes visible, and gives each row an UnlockFFC
 * as its data. Selecting a row passes that data to the private OpenFFC, which records the card and
 * switches between card and hint. The expand button hides the small card, lets FunFactCardManager
 * show it, and opens it here again through a callback.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The album of the fun-fact cards that the player has collected.</summary>
public sealed class UiProfileFFC : UI
{
    private UIMenu m_Menu = null!;
    private UIFunFactCards m_UIFunFactCards = null!;
    private UIWidget m_ExpandBtn = null!;

    /// <summary>Says how cards are won, until one is opened.</summary>
    private UIWidget m_Hint = null!;

    /// <summary>
    /// Null while no card is open. It is not cleared when the album is hidden, so the public
    /// OpenFFC can bring the card back.
    /// </summary>
    private UnlockFFC? mCurrentFFCData;

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        if (newVisible)
        {
            Populate();
        }
    }

    protected override void OnSelected(UIWidget? widget, UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        if (fromUI == m_Menu)
        {
            // A selection without card data arrives as null, which closes the card and brings back
            // the hint.
            OpenFFC(widget?.pData as UnlockFFC);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_ExpandBtn && mCurrentFFCData is { } card)
        {
            m_UIFunFactCards.SceneObject.SetActive(false);
            // The callback reopens the card captured at the click, whatever the field holds by
            // then.
            FunFactCardManager.Show(card.AnimalId, () => OpenFFC(card));
        }
    }

    /// <summary>Cards are kept by species, while the catalogue's ids carry a gender.</summary>
    private static CatalogItem? AnimalOf(string species) => CatalogManager.GetItem(species)
        ?? CatalogManager.GetItemsByCategory(Category.Animals)
            .Find(item => Utility.GetNameWithoutGender(item.ItemId) == species);

    private void Populate()
    {
        m_Menu.ClearChildren();
        foreach (var progress in FunFactCardService.GetUnlockedFFCs())
        {
            // Progress whose species has no catalogue item gets no row, as there would be no name
            // or picture to show.
            if (AnimalOf(progress.AnimalId) is { } animal)
            {
                UIWidget row = m_Menu.AddWidget(progress.AnimalId);
                row.pText = animal.DisplayName;
                // The row keeps the catalogue's id, which may carry a gender, while the row's name
                // and the card total go by species.
                row.pData = new UnlockFFC(animal.ItemId, progress.CardLevel);
                row.FindWidget("Text_CardCount")?.pText = progress.CardLevel.ToString();
                // With 2 of 5 cards the two widgets read "2" and "/5". A row that lacks either
                // widget just goes without it.
                row.FindWidget("Text_CardTotal")?.pText = $"/{FunFactCardManager.GetAvailableCardCount(progress.AnimalId)}";
                row.SetImage(animal.ItemImageUrl);
            }
        }
    }

    /// <summary>Shows the card that was open again, if there was one.</summary>
    public void OpenFFC()
    {
        if (mCurrentFFCData != null)
        {
            OpenFFC(mCurrentFFCData);
        }
    }

    private void OpenFFC(UnlockFFC? card)
    {
        // Card, hint and expand button are set together here, so that the hint shows exactly when
        // no card is open.
        mCurrentFFCData = card;
        m_ExpandBtn.pVisible = card != null;
        m_Hint.pVisible = card == null;
        m_UIFunFactCards.SceneObject.SetActive(card != null);
        if (card != null)
        {
            m_UIFunFactCards.PopulateFactCard(card.AnimalId, card.CardLevel, false, null, null);
        }
    }
}
