namespace WQZoo;
public class UIAchievementMain : ZUVoriv.UI.UI
{
    public void ResetAchievementsMenu(int achievementId) { }
}
