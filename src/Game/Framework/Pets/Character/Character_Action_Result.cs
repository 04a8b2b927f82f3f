/*
 * Names three outcomes of an action: repeat, done or failed.
 */
namespace ZUVoriv.Pet;

public enum Character_Action_Result
{
    repeat = 0,
    done = 1,
    failed = 2,
}
