/*
 * Adds a tab's texts and voices to the part changer: OnSelected switches the texts with the tab,
 * and OnItemReady uses the item count to choose the voice.
 */
using ZUVoriv.Audio;
using ZUVoriv.UI;

namespace ZUVoriv.Avatar;

/// <summary>One part tab of the wardrobe, with its texts and voices.</summary>
public class AvatarPartTab : UIAvatarPartChangerData
{
    public string _BtnName = "";
    public bool _DisplayDuplicateItems;
    public string _IntroTxtName = "";
    public string _NoItemTxtName = "";
    public int _NoItemNum = 1;
    public AudioClip? _NoItemVO;
    public AudioClip? _DisclaimVO;

    public void OnSelected(bool t, UIBase ui)
    {
        ui.FindWidget(_IntroTxtName, true)?.pVisible = t;
        if (!t)
        {
            ui.FindWidget(_NoItemTxtName, true)?.pVisible = false;
        }

        AvatarData.UseTail(_PrtTypeName == Parts.AVATAR_PART_TAIL);
    }

    public void OnItemReady(int numItems, UIBase? ui)
    {
        AudioClip? clip = _DisclaimVO;
        // With the default limit of 1, a lone item still counts as none. The no-item voice then
        // replaces the disclaimer, and if it is not set, nothing is played.
        if (numItems <= _NoItemNum)
        {
            ui?.FindWidget(_NoItemTxtName, true)?.pVisible = true;
            clip = _NoItemVO;
        }

        if (clip != null)
        {
            SoundChannel.Play(clip, "VO_Pool", true, null);
        }
    }
}
