/*
 * Offers a menu reset by achievement id and a friend record that compares by value.
 */
namespace WQZoo;

public class UIAchievementMain : ZUVoriv.UI.UI
{
    public void ResetAchievementsMenu(int achievementId) { }
    public readonly record struct FriendInfo(string _FriendName, string _FriendId);
}
