/*
 * Keeps the components to be called for one step. Set adds a component at the end and notes its
 * index in the component's slot, or blanks that index when it leaves. Run closes the blanks first,
 * then calls those members that have started.
 */
using System.Reflection;

namespace WildQuarters.Engine;

/// <summary>The running components that override one per-frame step, in the order in which they were enabled.</summary>
internal sealed class StepList(Step step)
{
    private readonly Dictionary<Type, bool> mOverrides = [];
    private readonly List<Component?> mMembers = [];
    private bool mHasGaps;

    public void Set(Component component, bool member)
    {
        if (!IsOverriddenBy(component.GetType()))
        {
            return;
        }

        if (member)
        {
            component.Slots[(int)step] = mMembers.Count;
            mMembers.Add(component);
        }
        else
        {
            // Blanked rather than removed, so that indexes stay valid while Run is walking the
            // list.
            mMembers[component.Slots[(int)step]] = null;
            mHasGaps = true;
        }
    }

    public void Run()
    {
        CloseGaps();
        // The count is fixed beforehand, so a component enabled during the pass waits for the next
        // one.
        for (int i = 0, count = mMembers.Count; i < count; i++)
        {
            if (mMembers[i] is { HasStarted: true } component)
            {
                component.Run(step);
            }
        }
    }

    private bool IsOverriddenBy(Type type)
    {
        if (!mOverrides.TryGetValue(type, out bool overrides))
        {
            // Step.Update looks up OnUpdate, so step and method names must match.
            MethodInfo method = type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            mOverrides[type] = overrides = method.DeclaringType != typeof(Component);
        }

        return overrides;
    }

    private void CloseGaps()
    {
        if (!mHasGaps)
        {
            return;
        }

        mHasGaps = false;
        mMembers.RemoveAll(static member => member is null);
        for (int i = 0; i < mMembers.Count; i++)
        {
            // With slots 0, 1 and 2, when 1 leaves, 2 becomes 1.
            mMembers[i]!.Slots[(int)step] = i;
        }
    }
}
