namespace ZUVoriv.Objects;

/// <summary>Passes a clip's event on to another object as "OnAnimationDone".</summary>
public class ObjectAnimEvent : Component
{
    private SceneObject? m_MessageObject;

    public void AnimationCallback()
    {
        if (m_MessageObject != null)
            m_MessageObject.SendMessage("OnAnimationDone", SceneObject, requireReceiver: true);
    }
}
