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

    private int mShownFood;

    private ZooCommissary? pZooCommissary => mZooObject as ZooCommissary;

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
        ShowFood(isIdle ? 0 : commissary.pFoodStore, commissary.pProductionCap);
        m_GenerationProgress.pProgress = (float)mShownFood / Math.Max(1, commissary.pProductionCap);
        base.RefreshUI();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (pVisible && pZooCommissary is { pState: ZooCommissary.State.running } commissary)
        {
            FollowBatch(commissary);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnGenerateFood)
        {
            pZooCommissary!.pState = ZooCommissary.State.running;
        }
        else if (widget == m_BtnCollect)
        {
            OnCollectClick(pZooCommissary!);
        }
    }

    protected override string GetUpgradeMessage() =>
        $"{base.GetUpgradeMessage()} +{Amounts.Format(GetGainOfNextLevel("pcap", pZooCommissary!.pProductionCap))}";

    private void FollowBatch(ZooCommissary commissary)
    {
        double made = (ServerTime.pCurrentTime - commissary.pGenerationStartTime).TotalMinutes * commissary.pProductionRate;
        m_GenerationProgress.pProgress = (float)Math.Min(1, made / Math.Max(1, commissary.pProductionCap));
        commissary.CalculateFoodGeneration();
        if (commissary.pFoodStore != mShownFood)
        {
            ShowFood(commissary.pFoodStore, commissary.pProductionCap);
        }
    }

    private void ShowFood(int food, int cap)
    {
        mShownFood = food;
        m_GenerationProgress.pText = $"{food}/{cap}";
        m_BtnCollect.pVisible = food > 0;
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
