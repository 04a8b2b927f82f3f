namespace ZUVoriv;

/// <summary>An entry of a level's wait list: something shown to the player once the level is ready, in its turn.</summary>
public abstract class UserNotify : Component
{
    private CommonLevel? mCommonLevel;

    public void OnWaitBegin(SceneObject parentObj)
    {
        mCommonLevel = parentObj.GetComponent<CommonLevel>();
        OnWaitBeginImpl();
    }

    /// <summary>Does what the entry is for, and calls <see cref="OnWaitEnd"/> when that is over.</summary>
    public abstract void OnWaitBeginImpl();

    public virtual void OnWaitEnd()
    {
        if (mCommonLevel == null)
        {
            VTDebug.LogError("OnWaitEnd call without parent object or Object is corrupted!!! ");
            return;
        }

        mCommonLevel.OnWaitEnd();
        Enabled = false;
    }
}
