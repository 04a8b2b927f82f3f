namespace WQZoo.Staff;
public class StaffManager : Component
{
    public bool pIsReady => true;
}
