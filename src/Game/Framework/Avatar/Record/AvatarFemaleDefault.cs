namespace ZUVoriv.Avatar;

public sealed class AvatarFemaleDefault : AvatarIDefault
{
    public DefaultSettings pSettings => AvatarSettings.pInstance._FemaleSettings;
}
