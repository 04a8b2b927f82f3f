namespace ZUVoriv.Currency;

/// <summary>The currency family's level task. It never reports ready, so no level may list it.</summary>
public sealed class CommonLevelCurrency : CommonLevelTask;
