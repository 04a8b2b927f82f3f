namespace ZUVoriv.Avatar;

/// <summary>The service's answer to a save of the local record.</summary>
public sealed class SetAvatarResult
{
    public bool Success;
    public AvatarValidationResult StatusCode;
    public string? DisplayName;
    public SuggestionResult? Suggestions;
}
