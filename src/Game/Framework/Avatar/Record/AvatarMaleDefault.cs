namespace ZUVoriv.Avatar;

public sealed class AvatarMaleDefault : AvatarIDefault
{
    public DefaultSettings pSettings => AvatarSettings.pInstance._MaleSettings;
}
