/*
 * Holds the values shown for one showcase pet, without logic: facts such as strength, speed and
 * weight are text, so comparing or adding them means parsing first, and unset texts are empty
 * rather than null.
 */
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>A showcase pet, with the facts shown beside it.</summary>
public sealed class HeroPetData
{
    public string _Name = "";
    public Gender _Gender;
    public int _ItemID;
    public int _TypeID;
    public RaisedPetStage _Age;
    public string _DataPath = "";
    public string _DragonType = "";
    public DragonClass _DragonClass;
    public string _Strength = "";
    public string _Speed = "";
    public string _Endurance = "";
    public string _Armor = "";
    public string _Fire = "";
    public string _ShotLimit = "";
    public string _WingSpan = "";
    public string _Length = "";
    public string _Weight = "";
    public List<LocaleString> _Tip = [];
    public string _RiderSpriteName = "";
    public string _DragonSpriteName = "";
}
