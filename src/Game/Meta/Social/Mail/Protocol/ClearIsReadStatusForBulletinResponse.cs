using WQZoo.APIHandler;

namespace WQZoo.MailBox;

/// <summary>The answer to marking the bulletins as read: its code alone.</summary>
public sealed class ClearIsReadStatusForBulletinResponse : BaseResponse;
