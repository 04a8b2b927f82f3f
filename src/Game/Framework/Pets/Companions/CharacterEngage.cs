using ZUVoriv.Audio;
using ZUVoriv.Avatar;
using ZUVoriv.Input;

namespace ZUVoriv.Pet;

/// <summary>
/// Hands the screen to a character that speaks to the player: the keeper steps aside with its buttons and camera until
/// the player is done listening. Space, the back key, or a touch anywhere ends it, since a child on a handheld has no
/// space key.
/// </summary>
public sealed class CharacterEngage : Component
{
    public const string VO_POOL = "VO_Pool";

    /// <summary>The scene object of the character that speaks.</summary>
    public string _CharacterName = "";

    [Runtime] public Character? mCharacter;
    [Runtime] public bool mCameraSwitched;

    protected override void OnStart()
    {
        if (SceneObject.Find(_CharacterName) is { } found && found != null)
        {
            mCharacter = found.GetComponent<Character>();
        }
    }

    protected override void OnUpdate()
    {
        if (!mCameraSwitched)
        {
            Engage();
            return;
        }

        if (VTInput.GetKeyUp(Key.Space) || VTInput.GetKeyUp(Key.Escape) || VTInput.GetMouseButtonUp(0))
        {
            SoundChannel.StopPool(VO_POOL);
            EndVO();
        }
    }

    private void Engage()
    {
        mCameraSwitched = true;
        AvAvatar.SetActive(false);
        if (mCharacter != null)
        {
            mCharacter.SendMessage("DoEngage", this);
        }
    }

    public void EndVO()
    {
        if (!mCameraSwitched)
        {
            return;
        }

        mCameraSwitched = false;
        AvAvatar.SetActive(true);
        SceneObject.SetActive(false);
        if (mCharacter != null)
        {
            mCharacter.SetState(Character_State.idle);
        }
    }
}
