/*
 * Fills a visited zoo with bubbles to tap: a random half of the habitats that hold animals is made
 * dirty, and animals get coin bubbles. The coin callback goes straight to each coin bubble, while
 * the cleaning callback is stored until OnHabitatCleaned reports a finished job. A
 * HelpBubbleIdentifier marks the coin bubbles, and SetCurrentClickedHelpBubble uses it to tell the
 * two kinds apart.
 */
using ZUVoriv.PlayFabServices;

namespace WQZoo.Social;

/// <summary>Gives a visitor something to do: habitats to clean and coins to collect.</summary>
public sealed class UIHelpBubbleGenerator : Component
{
    private readonly List<UIBubbleWidget> mUIBubbleWidgets = [];

    /// <summary>Up to this many animals all get a coin bubble; of more, a random half do.</summary>
    private int m_animalThreshold = 4;

    private Vector3 m_CoinBubbleOffset = Vector3.UnitY;
    private Vector3 m_HelpBubbleOffset;

    private Action? mOnHabitatClean;
    private UIBubbleWidget? mCurrentBubbleWidget;

    public static UIHelpBubbleGenerator? pInstance => OneInstance<UIHelpBubbleGenerator>.Current;

    public void GenerateRandomUIHelpBubble(Action onCoin, Action onClean)
    {
        mOnHabitatClean = onClean;
        List<Habitat> dirty = RandomHalf(SceneObject.FindComponents<Habitat>().Where(habitat => habitat._Animals.Count > 0));
        VTDebug.LogWarning($"All animal count {Animal.pAll.Count}");
        dirty.ForEach(Soil);
        VTDebug.Log($"HelpBubble created in {dirty.Count} habitats");
        // With the threshold at 4, four animals all get a bubble, while of five a random three do.
        foreach (Animal animal in Animal.pAll.Count > m_animalThreshold ? RandomHalf(Animal.pAll) : Animal.pAll)
        {
            if (CreateBubble(animal, BubbleType.CoinGenerationComplete, onCoin, m_CoinBubbleOffset) is { } bubble)
            {
                bubble.SceneObject.AddComponent<HelpBubbleIdentifier>();
            }
        }
    }

    public void SetCurrentClickedHelpBubble(UIBubbleWidget widget)
    {
        if (widget.GetComponent<HelpBubbleIdentifier>() != null)
        {
            // A coin bubble is used up by its tap. A cleaning bubble stays in view and is
            // remembered, to be hidden once the habitat is clean.
            widget.Hide();
        }
        else
        {
            mCurrentBubbleWidget = widget;
        }
    }

    public void OnHabitatCleaned()
    {
        // Outside a visit, cleaning a habitat neither invokes the callback nor touches a bubble.
        if (!VisitManager.pIsVisiting)
        {
            return;
        }

        mOnHabitatClean?.Invoke();
        if (mCurrentBubbleWidget != null)
        {
            mCurrentBubbleWidget.Hide();
        }
    }

    public void HideAllUIBubbles() => mUIBubbleWidgets.ForEach(bubble => bubble.Hide());

    /// <summary>An odd one out is included.</summary>
    internal static List<T> RandomHalf<T>(IEnumerable<T> candidates)
    {
        // Works on a copy, so that the shuffle leaves the caller's collection, such as
        // Animal.pAll, in its order.
        List<T> shuffled = [.. candidates];
        shuffled.Shuffle();
        // Adding one before the division rounds up: 5 gives 3, 1 gives 1, and 0 gives an empty
        // list.
        return shuffled[..((shuffled.Count + 1) / 2)];
    }

    protected override void OnCreate()
    {
        OneInstance<UIHelpBubbleGenerator>.TakeIfFree(this);
    }

    private void Soil(Habitat habitat)
    {
        habitat.pCleanBubble = CreateBubble(habitat, BubbleType.CleanMode, habitat.OnHabitatCleaningMode, m_HelpBubbleOffset);
        habitat.pCleanliness = 0;
    }

    private UIBubbleWidget? CreateBubble(Component over, BubbleType type, Action onTap, Vector3 offset)
    {
        UIBubbleWidget? bubble = UIZooObjectBubble.pInstance!.CreateFakeHelpBubbleWidget(over.Transform, type, onTap, offset);
        if (bubble != null)
        {
            // Only bubbles that were really made are listed, so HideAllUIBubbles meets no null
            // entry.
            mUIBubbleWidgets.Add(bubble);
        }

        return bubble;
    }
}
