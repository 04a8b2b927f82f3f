namespace WQZoo;

public class ZooConfig : Asset
{
    public static string GetTextByID(string id) => id;

    // The server acts on some keys by their logical names: see ItemKeys and ScheduleStaffRequest.ToCustomData.
    public static string GetKeyData(string key) => key;
}
