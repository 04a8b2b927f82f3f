/*
 * Answers every key lookup with null, so callers must bring their own default.
 */
namespace ZUVoriv.Product;

public class GameConfig { public static string? GetKeyData(string key) => null; public static string[]? GetKeyValues(string key) => null; }
