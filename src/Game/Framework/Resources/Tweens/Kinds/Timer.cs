namespace ZUVoriv.Tween;

/// <summary>Only lets time pass. It owns a scene object so that it goes with its level.</summary>
public sealed class Timer() : Tweener(new SceneObject("Timer"))
{
    public override void DoAnim(float val)
    {
        if (val >= 1)
        {
            EngineObject.Destroy(pTweenObject);
        }
    }
}
