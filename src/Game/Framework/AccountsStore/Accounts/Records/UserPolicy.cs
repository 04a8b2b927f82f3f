namespace ZUVoriv.Login;

/// <summary>Whether the player agreed to the terms and to the privacy policy.</summary>
public class UserPolicy
{
    public bool? TermsAndConditions;
    public bool? PrivacyPolicy;

    public bool ShouldSerializeTermsAndConditions() => TermsAndConditions.HasValue;

    public bool ShouldSerializePrivacyPolicy() => PrivacyPolicy.HasValue;
}
