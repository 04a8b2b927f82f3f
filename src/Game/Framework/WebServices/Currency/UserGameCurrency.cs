/*
 * Carries the short-named XML elements of a wallet; a fresh instance means zero of both
 * currencies.
 */
using System.Xml.Serialization;

namespace ZUVoriv.Currency;

/// <summary>A user's two web-service currencies.</summary>
public sealed class UserGameCurrency
{
    [XmlElement("id")] public int? UserGameCurrencyID;
    [XmlElement("uid")] public Guid? UserID;
    [XmlElement("gc")] public int? GameCurrency = 0;
    [XmlElement("cc")] public int? CashCurrency = 0;
}
