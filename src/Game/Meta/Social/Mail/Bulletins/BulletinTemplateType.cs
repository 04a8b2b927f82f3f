namespace WQZoo.MailBox;

/// <summary>The layouts of a bulletin row.</summary>
public enum BulletinTemplateType
{
    Template1,
    Template2,
    Template3,
    Template4,
}
