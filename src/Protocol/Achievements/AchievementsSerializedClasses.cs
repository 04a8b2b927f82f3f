namespace WildQuarters.Protocol;

/// <summary>
/// The records that the achievement functions of the server take and answer, as their JSON travels. Code on both
/// sides names them through a static import of this class.
/// </summary>
public static partial class AchievementsSerializedClasses;
