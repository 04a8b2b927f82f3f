using WQZoo.Quest;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>One animal in the habitat card's list. Until it has arrived and been welcomed, it cannot be sent away.</summary>
public class HabitatInfoCardItemWidget : UIWidget
{
    private UIWidget m_Icon = null!;
    private UIWidget m_AnimalName = null!;
    private UIWidget m_Level = null!;
    private UIWidget m_Size = null!;
    private UIWidget m_Sell = null!;
    private UIWidget m_Store = null!;
    private UIWidget m_Position = null!;
    private UIButton m_SpeedUp = null!;
    private SceneObject m_MaleIco = null!;
    private SceneObject m_FemaleIco = null!;
    private UITimerWidget m_TimerWidget = null!;

    /// <summary>Draws the eye to the speed-up button in the first tutorial, at this sibling index.</summary>
    private SceneObject? m_HighlightPrefab;
    private int m_HighlightIndex;

    public void DisplayAnimalInfo(Animal animal)
    {
        pData = animal;
        m_AnimalName.pText = animal.pName;
        m_Level.pText = animal.pCurrentLevel.ToString();
        m_Size.pText = animal.GetSize().ToString();
        m_MaleIco.SetActive(animal.pGender == Animal.Gender.Male);
        m_FemaleIco.SetActive(animal.pGender != Animal.Gender.Male);
        m_Icon.ShowPictureOf(animal.pCatalogItem);
        animal.OnStateChanged += OnAnimalStateChanged;
        ShowState(animal);
        if (m_SpeedUp.SceneObject.ActiveSelf && FTUEController.pStage == FTUEStage.WelcomeAnimal && m_HighlightPrefab != null)
        {
            Instantiate(m_HighlightPrefab, m_SpeedUp.Transform).Transform.SiblingIndex = m_HighlightIndex;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (pData as Animal)?.OnStateChanged -= OnAnimalStateChanged;
    }

    private void OnAnimalStateChanged(ItemState? previous, ItemState? current) => ShowState((Animal)pData!);

    private void ShowState(Animal animal)
    {
        string? state = animal.GetCurrentStateDetails()?.Name;
        bool isSettled = state is not (AnimalStates.Arrival or AnimalStates.ARMode);
        this.SetUsable(state != AnimalStates.ARMode);
        m_Sell.SetUsable(isSettled);
        m_Store.SetUsable(isSettled);
        m_Position.SetUsable(isSettled);

        m_TimerWidget.StopProgress();
        if (state == AnimalStates.Arrival && animal.pUserItemState is { } arrival)
        {
            m_TimerWidget.CheckTimerCompletion(arrival.UpgradeDuration, arrival.StateChangeDate, OnTimerComplete);
        }

        m_SpeedUp.SceneObject.SetActive(m_TimerWidget.pVisible);
    }

    private void OnTimerComplete(UITimerWidget timer) => m_SpeedUp.SceneObject.SetActive(false);
}
