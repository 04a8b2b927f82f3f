using WQZoo.APIHandler;

namespace WQZoo.MailBox.Bulletin.ServerDataModels;

/// <summary>The answer to marking the bulletins as read: its code alone.</summary>
public sealed class ClearIsReadStatusForBulletinResponse : BaseResponse;
