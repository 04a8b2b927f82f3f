/*
 * Shares one configuration object that only this assembly can set, null until then.
 */
namespace ZUVoriv.Product;

public class GameDataConfig { public ServerErrorMessages? ServerErrorMessages; public static GameDataConfig? pInstance { get; internal set; } }
