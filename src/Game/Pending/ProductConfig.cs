namespace ZUVoriv.Product;

public class ProductConfig { public static PlatformSettings? GetPlatformSettings() => null; public static string GetLocale(string? inLangID) => "en-US"; }
