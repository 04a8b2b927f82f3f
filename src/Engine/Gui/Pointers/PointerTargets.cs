namespace WildQuarters.Engine.Gui;

/// <summary>Finds the components that want a kind of pointer event, and tells them.</summary>
internal static class PointerTargets
{
    /// <summary>The nearest object, from this one upwards, with an enabled target of that kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start)
    {
        for (Transform? step = start == null ? null : start.Transform; step != null; step = step.Parent)
        {
            IReadOnlyList<Component> components = step.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return step.SceneObject;
                }
            }
        }

        return null;
    }

    public static void Tell<T, TNews>(SceneObject? target, TNews news, Action<T, TNews> tell)
    {
        for (int i = 0; target != null && i < target.Components.Count; i++)
        {
            Component component = target.Components[i];
            try
            {
                if (component is T listener && component.IsActiveAndEnabled)
                {
                    tell(listener, news);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, component);
            }
        }
    }
}
