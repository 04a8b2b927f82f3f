/*
 * Holds the mailbox button, null until assigned, so check it first.
 */
namespace WQZoo.MailBox;
public class UIMailBoxManager : Component
{
    public ZUVoriv.UI.UIWidget? m_MailBoxButton;
}
