using System.Text.Json.Serialization;

namespace WildQuarters.Protocol;

/// <summary>The bulletins, in the order shown.</summary>
public sealed class GetBulletinBoardResponseData
{
    [JsonPropertyName("itemList")]
    public List<BulletinItemDatum> pBulletinItemList = [];
}
