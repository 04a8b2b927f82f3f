/*
 * Runs the guided part of each tutorial stage. StartStep has the stage's speech shown, and when
 * its closing line appears, OnDialogDisplay calls PointTheWay, which shows slides or highlights
 * what to tap. Whatever gets highlighted adds its own undoing to mHighlightUndoing, and EndStep
 * runs them through DisableHighlights before the stage is completed. Own.Guided remembers the
 * stages already pointed out, so that coming back doesn't repeat the speech.
 */
using System.Collections;
using ZUVoriv.UI;

namespace WQZoo.Quest;

// What each stage says, and what it points at.
public sealed partial class FTUEController
{
    private string m_PlaceTutorialSlot = "Placing Animals";
    private string m_LevelUpTutorialSlot = "Player Level Up";
    private UIInventory m_StoreInventory = null!;
    private UIZooStorageMenu m_StorageMenu = null!;
    private CameraController m_CameraController = null!;

    private readonly List<Action> mHighlightUndoing = [];
    private Routine? mPointing;

    private static Animal? pFirstAnimal => Animal.pAll.FirstOrDefault();
    private static Habitat? pFirstHome => Habitat.pAllHabitats.Find(habitat => habitat._Animals.Count > 0);

    private void StartStep(bool resumed)
    {
        // The first case that fits wins, so the order matters: a deed already done, then a stage
        // already guided, then the full speech.
        switch (pStage)
        {
            case FTUEStage.PlaceAnimal when pFirstAnimal != null:
            case FTUEStage.WelcomeAnimal when pFirstHome != null && pFirstHome.HasArrivedAnimals():
                // The game was closed between the deed and the end of its speech.
                Complete(completeTask: true);
                break;
            case FTUEStage.PlaceAnimal or FTUEStage.WelcomeAnimal when resumed && Own.Guided.Contains(pStage):
                // Back from another place, such as the lodge: the guide has said it and shown the slides already, so
                // the way is only pointed at again, and the guide's thanks waits for the deed.
                m_UIQuest.StoreDescription(pStoryTask?.description);
                PointAgain();
                break;
            case FTUEStage.PlaceAnimal or FTUEStage.WelcomeAnimal:
                m_UIQuest.ShowDescription(pStoryTask?.description, null);
                break;
            case FTUEStage.RestockFood when resumed:
                // On a resumed stage the step doesn't wait for a card to close, but does at once
                // what closing it would have led to.
                OnFactCardClosed();
                break;
            case FTUEStage.RestockFood:
                UIFunFactCards._OnClose += OnFactCardClosed;
                break;
            case FTUEStage.LevelUP:
                PointTheWay();
                break;
            default:
                // From here on no speech leads to pointing, so the handler that Begin attached is
                // taken off.
                m_UIQuest._OnDialogDisplay -= OnDialogDisplay;
                m_CameraController.SetActive(true);
                ShowLevelUpEvent();
                break;
        }
    }

    /// <summary>The welcome opened the animal's card beneath its fact card; both go, so that the guide can speak.</summary>
    private void OnFactCardClosed()
    {
        // Detached first, so that a fact card closed later doesn't ask for food again.
        UIFunFactCards._OnClose -= OnFactCardClosed;
        if (UIAnimalInfoCard.pInstance is { pVisible: true } card)
        {
            card.CloseUI();
        }

        StartRoutine(AskForFood());
    }

    private IEnumerator AskForFood()
    {
        // The guide speaks only when no exclusive window is open any more.
        yield return Wait.Until(() => UI._GlobalExclusiveUI == null);
        var home = pFirstHome!;
        home.ShowFoodStorageBubble();
        // Without a bubble there is nothing to highlight for the player, so the stage is completed
        // instead of waiting.
        if (home.pFoodStorageBubble == null)
        {
            Complete(completeTask: true);
            yield break;
        }

        m_UIQuest.ShowDescription(pStoryTask?.description, null);
    }

    private void PointTheWay()
    {
        Own.Guided.Add(pStage);
        switch (pStage)
        {
            case FTUEStage.PlaceAnimal:
                UITutorialWindow.ShowTutorial(m_PlaceTutorialSlot, () => mPointing = StartRoutine(PointAtGift()), false);
                break;
            case FTUEStage.WelcomeAnimal:
                mPointing = StartRoutine(PointAtCrate(pFirstAnimal!));
                break;
            case FTUEStage.RestockFood:
                Highlight(pFirstHome!.pFoodStorageBubble);
                break;
            case FTUEStage.LevelUP:
                // This stage asks for no deed: with completeTask false, Complete stores the next
                // stage without raising the story task.
                UITutorialWindow.ShowTutorial(m_LevelUpTutorialSlot, () => EndStep(completeTask: false), false);
                break;
        }
    }

    private void PointAgain() =>
        mPointing = StartRoutine(pStage == FTUEStage.PlaceAnimal ? PointAtGift() : PointAtCrate(pFirstAnimal!));

    private IEnumerator PointAtGift()
    {
        var badge = UIToolbar.pInstance!.m_BtnInventoryHighlight;
        badge.pVisible = true;
        // Registered before the wait below, so the badge goes out even if the stage ends before
        // the storage has a row.
        mHighlightUndoing.Add(() => badge.pVisible = false);
        yield return Wait.Until(() => m_StorageMenu.GetWidgetAt(0) != null);
        var glow = ((UIZooStorageWidget)m_StorageMenu.GetWidgetAt(0)!)._Highlight;
        glow.SetActiveIfPresent(true);
        mHighlightUndoing.Add(() => glow.SetActiveIfPresent(false));
    }

    private IEnumerator PointAtCrate(Animal animal)
    {
        // An animal still on its way has a timer bubble, and one that has arrived may have only
        // the other. Highlight ignores a missing bubble, so both cases pass through the same
        // steps.
        yield return Wait.Until(() => animal.pArrivalTimerBubble != null || animal.pBubbleWidget != null);
        Highlight(animal.pArrivalTimerBubble);
        yield return Wait.Until(() => animal.pBubbleWidget != null);
        Highlight(animal.pBubbleWidget);
    }

    private void Highlight(UIBubbleWidget? bubble)
    {
        if (bubble != null)
        {
            bubble.SetHighlight(true);
            mHighlightUndoing.Add(() => bubble.SetHighlight(false));
        }
    }

    private void DisableHighlights()
    {
        // The routine must stop before the undoing, or it could highlight something afterwards
        // that nobody takes back.
        StopRoutine(mPointing);
        mHighlightUndoing.ForEach(undo => undo());
        // Emptied so that the next stage's end doesn't undo these highlights again.
        mHighlightUndoing.Clear();
    }
}
