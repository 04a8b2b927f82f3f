using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The habitat card's list of animals, each with its own buttons.</summary>
public class UIHabitatSlotsMenu : UIMenu
{
    private string m_StoreBtnName = "IcoStore";
    private string m_SellBtnName = "IcoSell";
    private string m_PositionBtnName = "IcoPosition";
    private string m_SpeedUpBtnName = "SpeedUp";
    private UIZooObjectSell? m_UIAnimalSell;
    private Label m_AvailableSpaceText = null!;

    /// <summary>Has places for the free space and for the capacity.</summary>
    private LocaleString m_SpaceText = new();

    private readonly List<Animal> mListed = [];
    private Habitat? mHabitat;

    /// <summary>The row of the animal whose wait is being shortened.</summary>
    private UIWidget? mAnimalCardWidget;

    public void DisplayHabitatSlots(Habitat habitat)
    {
        OnExit();
        pVisible = true;
        mHabitat = habitat;
        ShowSpace();
        foreach (Animal animal in habitat._Animals)
        {
            ((HabitatInfoCardItemWidget)AddWidget(mListed.Count.ToString())).DisplayAnimalInfo(animal);
            animal.OnRemoveCompleted += OnAnimalRemoved;
            animal.OnHospitalizationTriggered += OnAnimalRemoved;
            mListed.Add(animal);
        }
    }

    public void OnExit()
    {
        foreach (Animal animal in mListed)
        {
            animal.OnRemoveCompleted -= OnAnimalRemoved;
            animal.OnHospitalizationTriggered -= OnAnimalRemoved;
        }

        mListed.Clear();
        ForgetSpeedupRow();
        ClearChildren();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        UIWidget row = widget.pParentWidget != null ? widget.pParentWidget : widget;
        if (row.pData is not Animal animal || pParentUI is not UIInfoCard card
            || SceneObject.FindComponent<ZooGridManager>() is not { } grid)
        {
            return;
        }

        if (widget.Name == m_SellBtnName && m_UIAnimalSell != null)
        {
            m_UIAnimalSell.Show(animal, true, OnAnimalRemoved, null, null);
        }
        else if (widget.Name == m_StoreBtnName)
        {
            grid.RegisterEventsToZooObject(animal);
            animal.OnStore();
        }
        else if (widget.Name == m_PositionBtnName)
        {
            card.Hide();
            grid.PickUpObject(animal);
            grid.AfterPlacement(_ => grid.SelectObject(mHabitat));
        }
        else if (widget.Name == m_SpeedUpBtnName)
        {
            SpeedUpArrival(row, animal);
        }
        else if (UIAnimalInfoCard.pInstance != null)
        {
            card.OnExit();
            grid.RegisterEventsToZooObject(animal);
            UIAnimalInfoCard.pInstance.Show(animal, null);
        }
    }

    /// <summary>The wait of the chosen row's animal ends at once, paid for with the price's currency.</summary>
    public void OnArrivalSpeedupByCurrency(VirtualCurrency price) => (mAnimalCardWidget?.pData as Animal)?.PayForArrival(price);

    /// <summary>A film shortens the chosen row's animal's wait once the server grants it.</summary>
    public void OnArrivalSpeedupByAd() => (mAnimalCardWidget?.pData as Animal)?.WatchVideoForArrival();

    private void SpeedUpArrival(UIWidget row, Animal animal)
    {
        ForgetSpeedupRow();
        mAnimalCardWidget = row;
        animal.OnStateChanged += OnAnimalStateChanged;
        animal.OnArrivalSpeedupSelection(OnArrivalSpeedupByCurrency, OnArrivalSpeedupByAd);
    }

    /// <summary>The row shows the animal's new state itself.</summary>
    private void OnAnimalStateChanged(ItemState? previous, ItemState? current) => ForgetSpeedupRow();

    private void ForgetSpeedupRow()
    {
        (mAnimalCardWidget?.pData as Animal)?.OnStateChanged -= OnAnimalStateChanged;
        mAnimalCardWidget = null;
    }

    private void ShowSpace() =>
        m_AvailableSpaceText.Text =
            m_SpaceText.Format(mHabitat!.pCapacity - mHabitat._Animals.Sum(each => each.GetSize()), mHabitat.pCapacity);

    private void OnAnimalRemoved(ZooObject? removed)
    {
        if (removed is not Animal animal || mHabitat == null)
        {
            return;
        }

        if (mChildWidgets.Find(row => ReferenceEquals(row.pData, animal)) is { } row)
        {
            RemoveWidget(row);
        }

        mHabitat.RemoveAnimal(animal);
        ShowSpace();
    }
}
