namespace ZUVoriv.Profile;

/// <summary>What UserProfile keeps for one world, so that each world starts afresh.</summary>
internal sealed class UserProfileState : WorldSystem
{
    public Action<UserProfileData>? OnDistributeData { get; set; }
    public ProfileQuestionData? QuestionData { get; set; }
    public UserProfileData? ProfileData { get; set; }
}
