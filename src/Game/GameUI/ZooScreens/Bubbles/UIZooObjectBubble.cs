/*
 * Lends pooled bubble widgets to objects in the scene and takes them back. A request passes from
 * CreateZooObjectBubble to CreateBubbleWidget, which may refuse it, and on to
 * CreateFakeHelpBubbleWidget, which finds the template by type, spawns it, attaches it and shows
 * it. The borrower returns the bubble through RemoveZooObjectBubble. Clicks reach the bubble first
 * and then the help bubble generator, if there is one.
 */
using System.Collections;
using WQZoo.Social;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The layer that owns every bubble, lends them to the zoo's objects and passes their clicks on.</summary>
public class UIZooObjectBubble : UI
{
    private static UIZooObjectBubbleState Own => World.Current.Get<UIZooObjectBubbleState>();

    public const string PoolName = "ZooObjectBubble";

    private BubbleInfo[] m_BubbleInfo = [];
    private UIWidget m_AmountText = null!;

    private ObjectPool? mSpawnPool;

    public static UIZooObjectBubble? pInstance =>
        Own.Instance != null ? Own.Instance : Own.Instance = SceneObject.FindComponent<UIZooObjectBubble>();

    public IReadOnlyList<BubbleInfo> pBubbleInfo => m_BubbleInfo;

    public UIBubbleWidget? CreateZooObjectBubble(
        IZooObject zooObject, BubbleType type, Action? callback, Vector3? offset = null) =>
        CreateBubbleWidget(((Component)zooObject).Transform, type, callback, offset);

    /// <summary>In a friend's zoo only the animals have bubbles of their own.</summary>
    public UIBubbleWidget? CreateBubbleWidget(
        Transform objectTransform, BubbleType type, Action? callback, Vector3? offset = null)
    {
        // During a visit, Animal gives true && false and passes, while another type is withheld
        // and the caller gets null.
        bool isWithheld = type == BubbleType.None || (VisitManager.pIsVisiting && type != BubbleType.Animal);
        return isWithheld ? null : CreateFakeHelpBubbleWidget(objectTransform, type, callback, offset);
    }

    /// <summary>
    /// Makes no check for a visit, so it also serves a friend's zoo. The result is null when no
    /// entry has this type or the entry has no template.
    /// </summary>
    public UIBubbleWidget? CreateFakeHelpBubbleWidget(
        Transform objectTransform, BubbleType type, Action? callback, Vector3? offset = null)
    {
        UIBubbleWidget? bubble = Spawn(Array.Find(m_BubbleInfo, info => info._Type == type));
        if (bubble != null)
        {
            AddWidget(bubble);
            // Set after the widget is attached, so that a scale left from an earlier use does not
            // survive.
            bubble.pLocalScale = Vector3.One;
            bubble.Show(objectTransform, type, callback, offset);
        }

        return bubble;
    }

    public virtual void RemoveZooObjectBubble(UIBubbleWidget? bubbleWidget)
    {
        if (bubbleWidget != null)
        {
            // Hiding comes before the return to the pool, because a bubble such as
            // UISegmentBubbleWidget drops its owner's callback there.
            bubbleWidget.Hide();
            GetSpawnPool(PoolName).Despawn(bubbleWidget.SceneObject);
        }
    }

    public UIWidget GetAmountText(int amount)
    {
        // The label is a copy and not a pooled bubble, so it does not go back through
        // RemoveZooObjectBubble.
        UIWidget label = m_AmountText.Duplicate();
        AddWidget(label);
        label.pText = amount.ToString();
        return label;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(ShowOnceInPlace());
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (!ObjectClickable.pGlobalActive || widget is not UIBubbleWidget bubble)
        {
            return;
        }

        bubble.OnSelected();
        if (UIHelpBubbleGenerator.pInstance != null)
        {
            UIHelpBubbleGenerator.pInstance.SetCurrentClickedHelpBubble(bubble);
        }
    }

    /// <summary>
    /// The pool is looked up on the first call and then kept, so the name counts only while none is
    /// held.
    /// </summary>
    private ObjectPool GetSpawnPool(string poolName) =>
        mSpawnPool != null ? mSpawnPool : mSpawnPool = ObjectPool.Named(poolName);

    private UIBubbleWidget? Spawn(BubbleInfo? bubbleInfo) => bubbleInfo == null || bubbleInfo._Template == null
        ? null
        : GetSpawnPool(PoolName).Spawn(bubbleInfo._Template, Vector3.Zero, Quaternion.Identity).GetComponent<UIBubbleWidget>();

    /// <summary>The bubbles did not follow their objects while the layer was off.</summary>
    private IEnumerator ShowOnceInPlace()
    {
        pVisible = false;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        pVisible = true;
    }
}
