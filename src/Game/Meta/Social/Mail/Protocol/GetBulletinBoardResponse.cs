using WQZoo.APIHandler;

namespace WQZoo.MailBox;

/// <summary>The answer with the bulletins.</summary>
public sealed class GetBulletinBoardResponse : CodedResponse<GetBulletinBoardResponseData>;
