namespace WildQuarters.Server;

/// <summary>A child profile as it is registered. A child registered by age alone has no birth date.</summary>
internal sealed record NewChild(string Name, string Gender, DateTime? BirthDate, int? Age);
