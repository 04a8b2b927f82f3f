namespace WQZoo.MailBox;

/// <summary>The layouts of a bulletin row.</summary>
public enum BulletinTemplateType
{
    Template1,
    Template2,
    Template3,
    Template4,
}

/// <summary>Which layout shows one kind of bulletin.</summary>
public sealed class BulletinTemplateData
{
    public BulletinType _BulletinType;
    public BulletinTemplateType _BulletinTemplateType;
}
