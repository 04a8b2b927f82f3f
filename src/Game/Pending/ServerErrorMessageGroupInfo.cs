/*
 * Groups several error texts under one message; a null MaxRetries means no number was set.
 */
namespace ZUVoriv.Product;

public class ServerErrorMessageGroupInfo { public string[] ErrorTexts = []; public LocaleString ErrorMessageText = new(""); public int? MaxRetries; }
