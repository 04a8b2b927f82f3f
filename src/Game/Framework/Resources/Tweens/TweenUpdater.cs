namespace ZUVoriv.Tween;

/// <summary>Advances every live tween once a frame, in the order in which they were started.</summary>
public class TweenUpdater : Singleton<TweenUpdater>
{
    private readonly List<Tweener> mTweeners = [];

    /// <summary>The walk's place in the list, which moves back when a tween before it leaves.</summary>
    private int mNext;

    public static IReadOnlyList<Tweener> pTweeners => pInstance == null ? [] : pInstance.mTweeners;

    public void OnAnimDone(Tweener tweener)
    {
        int index = mTweeners.IndexOf(tweener);
        if (index >= 0)
        {
            RemoveAt(index);
        }
    }

    /// <summary>A level that places no updater gets one on its first tween, so that completion callbacks always come.</summary>
    internal static void Add(Tweener tweener)
    {
        TweenUpdater updater = pInstance != null
            ? pInstance
            : new SceneObject(nameof(TweenUpdater)).AddComponent<TweenUpdater>();
        updater.mTweeners.Add(tweener);
    }

    internal void RemoveAllOf(SceneObject tweenObject)
    {
        for (int i = mTweeners.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(mTweeners[i].pTweenObject, tweenObject))
            {
                RemoveAt(i);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Tweener.pOnAnimationCompleted += OnAnimDone;
    }

    protected override void OnUpdate()
    {
        mNext = 0;
        while (mNext < mTweeners.Count)
        {
            mTweeners[mNext++].DoUpdate();
        }
    }

    protected override void OnDestroy()
    {
        Tweener.pOnAnimationCompleted -= OnAnimDone;
        base.OnDestroy();
    }

    private void RemoveAt(int index)
    {
        mTweeners.RemoveAt(index);
        if (index < mNext)
        {
            mNext--;
        }
    }
}
