using System.Collections;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using WQZoo.CustomErrorHandler;
using WQZoo.ParticleSystemManager;
using WQZoo.Quest;
using ZUVoriv.Analytics;
using ZUVoriv.Content.Util;
using ZUVoriv.PlayFabServices;

namespace WQZoo.VisitorSystem;

// Now and then a visitor offers a tip, in a bubble that blinks before it goes.
public sealed partial class VisitorManager
{
    private const string Function = "EvaluateRandomResultTable";
    private const float CoinBlinkRateTime = 0.2f;

    private UIBubbleWidget? mVisitorCoinBubble;
    private Visitor? mCoinCarrier;
    private float mCurrentCoinSpawnTimer;
    private float mCurrentCoinCollectTimer;
    private bool mIsCollecting;
    private List<VisitorCoinConfig> mVisitorCoinConfig = [];

    protected override void OnUpdate()
    {
        if (!pIsReady || VisitManager.pIsVisiting || mIsCollecting)
        {
            return;
        }

        if (mVisitorCoinBubble == null)
        {
            CoinSpawnCheck();
        }
        else if ((mCurrentCoinCollectTimer -= mVisitorCoinBubble.pIsPressed ? 0 : Time.Delta) < 0)
        {
            // A tip waits while a finger is on it, so that a press that came in time is answered when it lifts.
            ResetCoinBubble();
        }
        else
        {
            HoldUpTip(mVisitorCoinBubble);
            if (mVisitorCoinBubble.pBlinkWidget is { } blinker)
            {
                blinker.pVisible = mCurrentCoinCollectTimer >= _VisitorConfig._VisitorCoinBubbleBlinkTime
                    || (int)(mCurrentCoinCollectTimer / CoinBlinkRateTime) % 2 == 0;
            }
        }
    }

    /// <summary>
    /// The visitor stands still while its tip shows; while the bubbles are put away, as when a habitat is being swept,
    /// it walks on, so as not to stand in front of what is swept.
    /// </summary>
    private void HoldUpTip(UIBubbleWidget tip)
    {
        if (mCoinCarrier != null)
        {
            mCoinCarrier.pHoldsBubble = tip.SceneObject.ActiveInHierarchy;
        }
    }

    private void CoinSpawnCheck()
    {
        if ((mCurrentCoinSpawnTimer -= Time.Delta) < 0 && GetClosestVisitor() is { } visitor)
        {
            // Its visitor stops to hold the tip up, but only once there is a bubble to hold.
            mCoinCarrier = visitor;
            mVisitorCoinBubble = Bubbles.Create(visitor, BubbleType.CoinGenerationComplete, OnCollectCoin);
            visitor.pHoldsBubble = mVisitorCoinBubble != null;
            mCurrentCoinCollectTimer = _VisitorConfig._VisitorCoinBubbleTime;
        }
    }

    /// <summary>To the middle of the view.</summary>
    private Visitor? GetClosestVisitor() => mVisitorsList.MinBy(visitor =>
        Vector2.Distance(
            Camera.Main!.WorldToScreen(visitor.Transform.Position).XY, new Vector2(Screen.Width, Screen.Height) / 2));

    private void ResetCoinBubble()
    {
        if (mVisitorCoinBubble != null && mVisitorCoinBubble.pBlinkWidget is { } blinker)
        {
            blinker.pVisible = true;
        }

        Bubbles.Remove(ref mVisitorCoinBubble);
        if (mCoinCarrier != null)
        {
            mCoinCarrier.pHoldsBubble = false;
        }

        mCoinCarrier = null;
        mCurrentCoinSpawnTimer = GetCoinTimeBasedOnWellness();
    }

    /// <summary>Seconds until the next tip may be offered; happier animals bring them sooner.</summary>
    public int GetCoinTimeBasedOnWellness() => DrawFrom(_VisitorConfig._VisitorCoinSpawnTimeThresholds, (int)GetZooWellness());

    /// <summary>Reads the tables that tips are drawn from, once the title data have come; none when they hold none.</summary>
    public IEnumerator GetVisitorCoinConfig()
    {
        while (!TitleInfo.pIsReady)
        {
            yield return null;
        }

        mVisitorCoinConfig = TitleInfo.Read<List<VisitorCoinConfig>>("VisitorCoinsConfig") ?? [];
    }

    private void OnCollectCoin() => GetCoinReward();

    /// <summary>
    /// Asks the server to draw the tip from the table of the player's rank. One tip is asked for at a time: a second tap
    /// while the answer is on its way would pay twice.
    /// </summary>
    public void GetCoinReward()
    {
        var tables = mVisitorCoinConfig;
        if (mIsCollecting || (tables.Find(table => table.MaxZuvER > pRank) ?? tables.LastOrDefault()) is not { } chosen)
        {
            return;
        }

        if (!string.IsNullOrEmpty(chosen.DropTableId))
        {
            EvaluateRandomResultTable(chosen.DropTableId);
        }
    }

    private void EvaluateRandomResultTable(string tableId)
    {
        mIsCollecting = true;
        BackendRoad.Call<JsonNode>(
            new CallLog(Function, $"{Function}Success", $"OnGet{Function}Failure"),
            new(Function, new { Table = tableId, GrantItem = true }),
            OnGetEvaluateRandomResultTableSuccess, OnGetEvaluateRandomResultTableFailure);
    }

    private void OnGetEvaluateRandomResultTableSuccess(JsonNode? result) =>
        OnTipAnswered(CatalogManager.GetItem((string?)result?["ResultItemId"]));

    /// <summary>
    /// A tip whose answer failed is not lost: the child is told, as for any call that failed, and the bubble stays, with
    /// its time given again, to be taken once the message is put away.
    /// </summary>
    private void OnGetEvaluateRandomResultTableFailure(BackendError error)
    {
        mIsCollecting = false;
        mCurrentCoinCollectTimer = _VisitorConfig._VisitorCoinBubbleTime;
        ErrorHandler.DisplayErrorWarning(error);
    }

    private void OnTipAnswered(CatalogItem? tip)
    {
        mIsCollecting = false;
        foreach (var (currency, amount) in tip?.Bundle?.Currencies ?? [])
        {
            QuestEvent.RaiseObjective(
                new { type = (int)ObjectiveType.Collect, item = "ZC", quantity = amount, from = "Visitor" });
            PlayerInfo.UpdateCurrencyInfo(currency, amount, replace: false);
            AnalyticAgent.VirtualCurrencyUpdateEvent(currency, amount, AnalyticConstants.Visitor);
            if (ParticleManager.pInstance != null && mVisitorCoinBubble != null)
            {
                ParticleManager.pInstance.InitParticleWithCount(
                    RewardType.ZC, mVisitorCoinBubble.pPosition, null, false, amount);
            }
        }

        ResetCoinBubble();
    }

    /// <summary>The table that tips are drawn from below a rank.</summary>
    private sealed record VisitorCoinConfig(
        [property: JsonPropertyName("ZuvER")] int MaxZuvER, [property: JsonPropertyName("Reward")] string DropTableId);
}
