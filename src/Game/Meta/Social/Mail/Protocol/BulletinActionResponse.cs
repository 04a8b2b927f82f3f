using WQZoo.APIHandler;

namespace WQZoo.MailBox.Bulletin.ServerDataModels;

/// <summary>The answer to a like.</summary>
public sealed class BulletinActionResponse : CodedResponse<BulletinActionResponseData>;
