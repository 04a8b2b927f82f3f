using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// How one pet takes strokes, after its base has done its part: the pet's own collider shrinks out of the pointer's
/// way, the pointer shows where a stroke would land, a whole stroke counts as brushing, and each part stroked plays
/// its clip. A brush in hand or a tug toy in the beak takes the stroke instead. The pet makes one.
/// </summary>
internal sealed class PetPetting(SanctuaryPet pet)
{
    /// <summary>The toy in the beak fills a petting slot, so that a press takes it; it stays in sight while it is tugged.</summary>
    public void Enabled(bool t)
    {
        EnablePettingCollider(t);
        if (pet.mTOWObj != null && !pet.mTOWObj.SceneObject.ActiveSelf)
        {
            pet.mTOWObj.SceneObject.SetActive(true);
        }
    }

    public void EnablePettingCollider(bool t)
    {
        if (pet.pClickCollider == null)
        {
            return;
        }

        if (t)
        {
            pet.pClickCollider.Radius = 0.001f;
        }
        else
        {
            pet.RestoreClickCollider();
        }
    }

    public void Started()
    {
        UICursorManager.SetCursor("Activate");
        if (pet.mBrushObj != null)
        {
            pet.mBrushObj.SceneObject.SendMessage("StartBrushing", null);
        }

        pet.TellActionDone("OnPettingStart", null);
    }

    /// <summary>A whole stroke counts as brushing; one cut short, or a brush's or a toy's, does not.</summary>
    public void Ended()
    {
        UICursorManager.SetCursor("Arrow");
        if (pet.mBrushObj != null)
        {
            pet.mBrushObj.SceneObject.SendMessage("StopBrushing", false);
            return;
        }

        if (pet.mTOWObj != null)
        {
            return;
        }

        if (pet.mPettingTimer <= 0)
        {
            pet.UpdateActionMeters(PetActions.BRUSH, 1, true, true);
        }

        pet.TellActionDone("OnPettingEnd", null);
    }

    /// <summary>With no stroke under way, the pointer shows whether it is over a part that takes one.</summary>
    public bool AfterCheck(bool petted)
    {
        if (!petted && pet.mPettingAllowed && pet.mCamera != null)
        {
            Ray ray = pet.mCamera.ScreenToRay(new Vector2(Input.VTInput.mousePosition.X, Input.VTInput.mousePosition.Y));
            pet.mMouseOverPettingParts = pet.PettingPartUnder(ray) != null;
            UICursorManager.SetCursor(pet.mMouseOverPettingParts ? "Activate" : "Arrow");
        }

        return petted;
    }

    public bool DoPettingAction(string partname)
    {
        if (pet.mBrushObj != null || pet.mTOWObj == null)
        {
            return DoBrushPetting(partname);
        }

        pet.DoTOW(pet.mTOWObj);
        return true;
    }

    public bool DoBrushPetting(string partname)
    {
        string anim = GetPettingAnimName(partname);
        if (anim.Length == 0)
        {
            return false;
        }

        if (pet.Clips?.IsPlaying(anim) != true && pet.Clips?.HasClip(anim) == true)
        {
            pet.SetLookAtObject(null, true, Vector3.Zero);
            pet.PlayAnimation(anim, ClipWrap.Loop, 1, pet._CrossFadeTime);
        }

        return true;
    }

    public string GetPettingAnimName(string partname)
    {
        if (pet._CustomPettingAnim.Length > 0)
        {
            return pet._CustomPettingAnim;
        }

        int index = Array.FindIndex(pet.mPettingBones ?? [], part => part != null && part.Name == partname);
        return index >= 0 && index < pet._PettingPartAnim.Count ? pet._PettingPartAnim[index] : "";
    }
}
