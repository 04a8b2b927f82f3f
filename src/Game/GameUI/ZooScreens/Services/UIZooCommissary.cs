using ZUVoriv.UI;

namespace WQZoo;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

/// <summary>The commissary's card, from which a batch of food is started, watched and collected.</summary>
public class UIZooCommissary : UIBuildingInfoCard<UIZooCommissary>
{
    private UIWidget m_TxtIncome = null!;

    /// <summary>The price of a batch.</summary>
    private UIWidget m_Currency = null!;
    private UIWidget m_BtnCollect = null!;
    private UIWidget m_BtnGenerateFood = null!;
    private UIProgressBar m_GenerationProgress = null!;

    /// <summary>Has a place for the food made in a minute.</summary>
    private LocaleString m_IncomeUnitText = new();

    /// <summary>The title and the question for a player who collects before the batch is done.</summary>
    private LocaleString m_WarningText = new();
    private LocaleString m_ConfirmText = new();

    /// <summary>How many minutes a whole batch takes.</summary>
    private float generationTotalTime;

    /// <summary>The card follows a batch that is being made.</summary>
    private bool showGenerationProgress;

    private ZooCommissary? mListenedTo;

    private ZooCommissary? pZooCommissary => mZooObject as ZooCommissary;

    public override void Show(IZooObject zooObject, Action? exitCallback)
    {
        base.Show(zooObject, exitCallback);
        RegisterEvent();
    }

    public override void OnExit()
    {
        base.OnExit();
        UnRegisterEvent();
        showGenerationProgress = false;
    }

    /// <summary>The meter's words, and the collect button for as long as there is food to collect.</summary>
    public void OnFoodMeterUpdate(float value, string text)
    {
        m_BtnCollect.pVisible = value > 0;
        m_GenerationProgress.pText = text;
    }

    public override void RefreshUI()
    {
        if (pZooCommissary is not { } commissary)
        {
            return;
        }

        bool isIdle = commissary.pState == ZooCommissary.State.idle;
        m_TxtIncome.pText = m_IncomeUnitText.Format(commissary.pProductionRate);
        m_Currency.pText = Amounts.Format(commissary.pProductionCost);
        m_BtnGenerateFood.SetUsable(isIdle);
        int food = isIdle ? 0 : commissary.pFoodStore;
        ShowFood(food, commissary.pProductionCap);
        m_GenerationProgress.pProgress = (float)food / Math.Max(1, commissary.pProductionCap);
        showGenerationProgress = commissary.pState == ZooCommissary.State.running;
        if (showGenerationProgress)
        {
            generationTotalTime = commissary.pProductionRate == 0 ? 0 : commissary.pProductionCap / commissary.pProductionRate;
        }

        base.RefreshUI();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (showGenerationProgress && pZooCommissary is { } commissary)
        {
            FollowBatch(commissary);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnGenerateFood)
        {
            OnGenerateFooClick();
        }
        else if (widget == m_BtnCollect)
        {
            OnCollectClick(pZooCommissary!);
        }
    }

    protected override string GetUpgradeMessage() =>
        $"{base.GetUpgradeMessage()} +{Amounts.Format(GetGainOfNextLevel("pcap", pZooCommissary!.pProductionCap))}";

    /// <summary>Pays for a batch and starts it; the commissary refreshes the card once it is paid for.</summary>
    public void OnGenerateFooClick() => pZooCommissary!.pState = ZooCommissary.State.running;

    /// <summary>
    /// The bar counts the minutes of a whole batch, a whole number of them, so it fills a little before the food
    /// does when the batch does not divide evenly.
    /// </summary>
    private void FollowBatch(ZooCommissary commissary)
    {
        commissary.CalculateFoodGeneration();
        double minutes = (ServerTime.pCurrentTime - commissary.pGenerationStartTime).TotalMinutes;
        m_GenerationProgress.pProgress = generationTotalTime > 0 ? (float)(minutes / generationTotalTime) : 1;
        ShowFood(commissary.pFoodStore, commissary.pProductionCap);
        showGenerationProgress = commissary.pState == ZooCommissary.State.running;
    }

    private void ShowFood(int food, int cap) => OnFoodMeterUpdate(food, $"{food}/{cap}");

    private void RegisterEvent()
    {
        UnRegisterEvent();
        mListenedTo = pZooCommissary;
        mListenedTo?.OnFoodMeterUpdate += OnFoodMeterUpdate;
    }

    private void UnRegisterEvent()
    {
        mListenedTo?.OnFoodMeterUpdate -= OnFoodMeterUpdate;
        mListenedTo = null;
    }

    private void OnCollectClick(ZooCommissary commissary)
    {
        if (commissary.pFoodStore >= commissary.pProductionCap)
        {
            OnYes();
        }
        else
        {
            ZooDialogs.Ask(
                this, m_ConfirmText.GetLocalizedString(), m_WarningText.GetLocalizedString() + "!",
                nameof(OnYes), ZooDialogs.NoAction);
        }
    }

    private void OnYes()
    {
        ZooCommissary commissary = pZooCommissary!;
        commissary.CalculateFoodGeneration();
        commissary.PlayParticleOnUI(m_BtnCollect.pPosition);
        commissary.pState = ZooCommissary.State.idle;
    }
}
