/*
 * Keeps active staff in a list that callers change in place, since the property has no setter.
 */
namespace WQZoo.Staff;
public class StaffManager : Component
{
    public bool pIsReady => true;
    public static StaffManager? pInstance { get; set; }
    public List<HiredStaffData> pActiveStaffDataList { get; } = [];
}
