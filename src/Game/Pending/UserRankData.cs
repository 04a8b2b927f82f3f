/*
 * Gives the rank events a payload type that carries no data.
 */
namespace ZUVoriv.PlayFabServices;

public class UserRankData;
