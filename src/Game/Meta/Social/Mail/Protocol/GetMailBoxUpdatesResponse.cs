using WQZoo.APIHandler;

namespace WQZoo.MailBox;

/// <summary>The answer with the mailbox's counters.</summary>
public sealed class GetMailBoxUpdatesResponse : CodedResponse<LikeBulletinNewsResponseData>;
