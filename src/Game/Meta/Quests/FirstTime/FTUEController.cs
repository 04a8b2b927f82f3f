using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo.Quest;

/// <summary>Walks a new player through the first minutes: place an animal, welcome it, feed it, and learn about ranks.</summary>
[Requires(typeof(RetryPrompt))]
public sealed partial class FTUEController : Component
{
    private static FTUEControllerState Own => World.Current.Get<FTUEControllerState>();

    private const string LevelUpEvent = "LevelUp";

    private static FTUEController? mInstance => OneInstance<FTUEController>.Current;

    private string m_StageKey = "";
    private string m_StorySystem = "";
    private string m_EndUsage = "End";
    private UIQuest m_UIQuest = null!;
    private CommonLevel m_CommonLevel = null!;

    /// <summary>The HUD's buttons that appear only once the tutorial is over.</summary>
    private List<UIWidget> m_LaterFeatures = [];

    /// <summary>What can be seen, but not used, until then.</summary>
    private List<UIBase> m_LockedControls = [];

    /// <summary>Shown from the stage at which food is spent.</summary>
    private List<UIWidget> m_Counters = [];

    public static event Action<FTUEStage>? OnFTUEStage
    {
        add => Own.OnFTUEStage += value;
        remove => Own.OnFTUEStage -= value;
    }

    /// <summary>The last stage stands for a finished tutorial.</summary>
    public static FTUEStage pStage { get => Own.Stage; set => Own.Stage = value; }

    public static bool pIsUnderFTUE => pStage < FTUEStage.ConstructHabitat;

    private Task? pStoryTask => QuestManager.FindSystem(m_StorySystem + "Tasks")?.tasks.FirstOrDefault();

    /// <summary>The player has done what the stage asks. They hear the rest of its speech, and then the next begins.</summary>
    public static void MoveToNextStage(bool completeTask)
    {
        if (mInstance != null)
        {
            mInstance.EndStep(completeTask);
        }
    }

    /// <summary>Stores a stage and starts its step; the stage already under way changes nothing.</summary>
    public static void SetStage(FTUEStage stage)
    {
        if (mInstance != null && stage != pStage)
        {
            mInstance.EnterNextStage(stage);
        }
    }

    /// <summary>Shows the HUD's features and unlocks its controls once the tutorial is over.</summary>
    public static void SetControlsActive()
    {
        if (mInstance != null)
        {
            mInstance.ApplyControls();
        }
    }

    protected override void OnCreate()
    {
        OneInstance<FTUEController>.Take(this);
        pStage = StageNamed(PlayerInfo.GetUserData(m_StageKey));
    }

    protected override void OnStart() => StartRoutine(Begin());

    protected override void OnDestroy()
    {
        UIFunFactCards._OnClose -= OnFactCardClosed;
        pStage = mInstance == this ? FTUEStage.ConstructHabitat : pStage;
    }

    /// <summary>Only a stage's own name counts: a number, even of a stage, is none.</summary>
    private static FTUEStage StageNamed(string? name) =>
        Enum.GetNames<FTUEStage>().Contains(name) ? Enum.Parse<FTUEStage>(name!) : FTUEStage.ConstructHabitat;

    private static void ShowLevelUpEvent()
    {
        if (StoryEvent.pInstance != null && !VisitManager.pIsVisiting)
        {
            StoryEvent.pInstance.Show(LevelUpEvent, OnLevelUpContinue, true);
        }
    }

    /// <summary>The speech ends by pointing at the store.</summary>
    private static void OnLevelUpContinue() => UIToolbar.pInstance!.m_BtnStoreHighlight.pVisible = true;

    private IEnumerator Begin()
    {
        yield return Wait.Until(() => QuestManager.pLoaded && m_CommonLevel.pInitialized);
        if (!pIsUnderFTUE)
        {
            ShowLevelUpEvent();
            yield break;
        }

        m_UIQuest._OnDialogDisplay += OnDialogDisplay;
        EnterStage(resumed: true);
    }

    private void EnterStage(bool resumed)
    {
        Own.OnFTUEStage?.Invoke(pStage);
        ApplyControls();
        StartStep(resumed);
    }

    private void ApplyControls()
    {
        m_LaterFeatures.ForEach(button => button.pVisible = !pIsUnderFTUE);
        m_LockedControls.ForEach(
            control => control.pState = pIsUnderFTUE ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE);
        m_Counters.ForEach(counter => counter.pVisible = pStage > FTUEStage.WelcomeAnimal);
    }

    private void OnDialogDisplay(Dialogue dialogue)
    {
        if (pIsUnderFTUE && dialogue.usage.StartsWith(m_EndUsage, StringComparison.OrdinalIgnoreCase))
        {
            m_UIQuest.Hide(storeDescription: true);
            PointTheWay();
        }
    }

    private void EndStep(bool completeTask)
    {
        if (pStage == FTUEStage.PlaceAnimal)
        {
            m_StoreInventory.Exit();
        }

        DisableHighlights();
        if (m_UIQuest.AnyDialog())
        {
            m_UIQuest.Show(() => Complete(completeTask), restoreDescription: true);
        }
        else
        {
            Complete(completeTask);
        }
    }

    private void Complete(bool completeTask)
    {
        var next = pStage + 1;
        Dictionary<string, string> stage = new() { [m_StageKey] = next.ToString() };
        if (!completeTask || pStoryTask is not { } task)
        {
            PlayerInfo.UpdateUserData(stage, null, DataPermission.Public, (_, _) => EnterNextStage(next), (_, _) => OfferRetry());
            return;
        }

        var state = new
        {
            system = m_StorySystem,
            names = WireJson.Write(new[] { task.name }),
            attributes = WireJson.Write(stage),
            done = true
        };
        QuestService.RaiseState(
            state,
            answer =>
            {
                VTDebug.Log("PlayFab OnRaiseState " + WireJson.WriteForLog(answer.Result));
                QuestService.mInProgress = false;
                QuestManager.pInstance!.ApplyState(answer);
                EnterNextStage(next);
            },
            _ =>
            {
                QuestService.mInProgress = false;
                OfferRetry();
            });

        // The deed cannot be done a second time, so a failure must not leave the stage waiting for it.
        void OfferRetry() => GetComponent<RetryPrompt>()!.Offer(() => Complete(completeTask));
    }

    private void EnterNextStage(FTUEStage stage)
    {
        PlayerInfo.CacheUserData(m_StageKey, stage.ToString());
        if (this != null && stage != pStage)
        {
            pStage = stage;
            EnterStage(resumed: false);
        }
    }
}
