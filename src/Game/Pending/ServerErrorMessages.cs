/*
 * Collects error groups and excluded URLs in arrays that start empty, so looping needs no null
 * check.
 */
namespace ZUVoriv.Product;

public class ServerErrorMessages { public ServerErrorMessageGroupInfo[] Errors = []; public string[] ExcludeUrl = []; }
