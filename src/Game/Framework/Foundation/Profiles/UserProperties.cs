namespace ZUVoriv;

/// <summary>Gives an avatar the pictures to show for what its player's profile leaves unanswered.</summary>
public class UserProperties : Component
{
    public string _DefaultCountryURL = "";
    public string _DefaultGenderURL = "";
}
