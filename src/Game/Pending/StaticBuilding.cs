/*
 * Names static buildings as a kind of room object, directly and not through Building.
 */
namespace WQZoo;
public class StaticBuilding : ZUVoriv.PlayFabServices.RoomObject;
