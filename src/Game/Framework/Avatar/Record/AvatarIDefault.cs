namespace ZUVoriv.Avatar;

/// <summary>The default parts and colours of one gender.</summary>
public interface AvatarIDefault
{
    DefaultSettings pSettings { get; }
}
