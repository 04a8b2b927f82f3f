namespace WildQuarters.Engine.Gui;

/// <summary>A box that a click ticks and clears. Of the toggles that share a group, one is on.</summary>
public class Toggle : Selectable, IClickTarget
{
    /// <summary>Shown while it is on.</summary>
    public Graphic? Tick;

    /// <summary>Any object above all the toggles of the group.</summary>
    public Transform? Group;

    public Signal<bool> Changed = new();

    private bool m_IsOn;

    /// <summary>In a group, the toggle that goes off reports first.</summary>
    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn != value)
            {
                m_IsOn = value;
                ShowTick();
                SwitchOthersOff();
                Changed.Raise(value);
            }
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            IsOn = !IsOn || Group != null;
        }
    }

    protected override void OnEnable() => ShowTick();

    private void ShowTick()
    {
        if (Tick != null)
        {
            Tick.Opacity = m_IsOn ? 1 : 0;
        }
    }

    private void SwitchOthersOff()
    {
        if (m_IsOn && Group != null)
        {
            Toggle[] nearby = Group.GetComponentsInChildren<Toggle>(includeInactive: true);
            foreach (Toggle other in nearby.Where(other => other != this && other.Group == Group))
            {
                other.IsOn = false;
            }
        }
    }
}
