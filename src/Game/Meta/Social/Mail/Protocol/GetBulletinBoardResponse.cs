using WQZoo.APIHandler;

namespace WQZoo.MailBox.Bulletin.ServerDataModels;

/// <summary>The answer with the bulletins.</summary>
public sealed class GetBulletinBoardResponse : CodedResponse<GetBulletinBoardResponseData>;
