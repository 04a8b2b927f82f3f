using WQZoo.APIHandler;

namespace WQZoo.MailBox.News.ServerDataModels;

/// <summary>The answer with the news.</summary>
public sealed class NewsGetListResponse : CodedResponse<NewsGetListResponseData>;
