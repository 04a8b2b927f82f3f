using WQZoo.APIHandler;

namespace WQZoo.MailBox;

/// <summary>The answer to a like.</summary>
public sealed class BulletinActionResponse : CodedResponse<BulletinActionResponseData>;
