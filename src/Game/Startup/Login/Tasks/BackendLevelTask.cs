using System.Collections;
using ZUVoriv.Startup;

namespace ZUVoriv.PlayFabServices;

/// <summary>A level task that fetches something from the backend, and asks again for as long as it has not come.</summary>
public abstract class BackendLevelTask : CommonLevelTask
{
    private const float SecondsBetweenTries = 5;

    /// <summary>Asks once in any case, and ends when the thing is there.</summary>
    public static IEnumerator AskUntil(Func<bool> isThere, Action ask)
    {
        do
        {
            ask();
            float nextTry = Time.RealNow + SecondsBetweenTries;
            while (!isThere() && Time.RealNow < nextTry)
            {
                yield return Wait.EndOfFrame;
            }
        }
        while (!isThere());
    }

    public sealed override void Init() => StartRoutine(AskUntil(IsReady, Ask));

    protected abstract void Ask();
}
