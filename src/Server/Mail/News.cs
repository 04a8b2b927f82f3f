namespace WildQuarters.Server;

/// <summary>
/// The news that is published to all players, each item from its date on. An item written before a zoo was opened is
/// news to that zoo on its first day, and is dated so: the game's own welcome is never months old to a new player.
/// </summary>
internal static class News
{
    private const string Key = "news";

    /// <summary>Newest first.</summary>
    public static List<NewListDatum> For(Call call)
    {
        var read = call.Player.Load<HashSet<string>>(Key);
        DateTime opened = call.Player.Account.Info.Created;
        return
        [
            .. from article in call.Data.Get<List<Article>>(nameof(News))
               where article.Published <= call.Now
               orderby article.Published descending
               select new NewListDatum
               {
                   pNewsId = article.Id,
                   pIsRead = read.Contains(article.Id),
                   pTimestamp = PlayerCards.DateOf(article.Published > opened ? article.Published : opened),
                   pTitle = article.Title,
                   pDescription = article.Summary,
                   pThumb = article.Thumb,
                   pImage = article.Image,
                   pNewsDetailList = article.Sections,
               },
        ];
    }

    [ServerFunction("getNewsList", AnswerForm.Coded)]
    private static NewsGetListResponseData List(Call call) => new() { pNewsList = For(call) };

    [ServerFunction("clearIsReadStatusForNews", AnswerForm.Coded)]
    private static void MarkRead(Call call) => call.Player.Save(Key, For(call).ConvertAll(item => item.pNewsId));

    private sealed record Article(
        string Id, DateTime Published, string Title, string Summary, string Thumb, string Image, List<NewsDetailDatum> Sections);
}
