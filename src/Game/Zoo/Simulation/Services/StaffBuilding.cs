/*
 * Announces its selection through an event, so the subscribers open the screens, and registers
 * itself in a ComponentReference on creation, when its bubble is also made visible.
 */
namespace WQZoo.Staff;

/// <summary>The keepers' house. Selecting it opens their screens.</summary>
public class StaffBuilding : StaticBuilding
{
    private ComponentReference m_ComponentReference = null!;

    public event Action<IZooObject>? OnStaffBuildingSelected;

    public override void OnSelected()
    {
        base.OnSelected();
        OnStaffBuildingSelected?.Invoke(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Bubbles.SetVisible(pBubble, true);
        m_ComponentReference.SetComponent(this);
    }
}
