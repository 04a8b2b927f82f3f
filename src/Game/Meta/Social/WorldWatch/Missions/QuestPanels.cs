using ZUVoriv.UI;

namespace WQZoo.WorldWatch;

/// <summary>A widget of the global mission's rewards. It does only what every widget does.</summary>
public sealed class RewardsGlobalWidget : UIWidget;

/// <summary>A screen of the global mission's quest. It does only what every screen does: its widgets' taps reach it.</summary>
public sealed class UIMissionGlobalQuestPanel : UI;

/// <summary>A screen of the friends' mission's quest. It does only what every screen does: its widgets' taps reach it.</summary>
public sealed class UIMissionFriendQuestPanel : UI;
