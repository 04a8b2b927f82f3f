/*
 * Answers that no scene was saved, so callers need a starting scene of their own.
 */
namespace ZUVoriv.User;

public class UserState { public static string? GetSavedScene() => null; }
