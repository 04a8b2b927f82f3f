namespace WQZoo;

/// <summary>Hands one component, such as the main gate, to objects that live in other templates.</summary>
public sealed class ComponentReference : Asset
{
    /// <summary>Null until the owner has started, and again once it is gone.</summary>
    public Component? m_Component
    {
        get => field != null ? field : null;
        private set;
    }

    public static implicit operator Component?(ComponentReference reference) => reference.m_Component;

    public void SetComponent(Component? component) => m_Component = component;
}
