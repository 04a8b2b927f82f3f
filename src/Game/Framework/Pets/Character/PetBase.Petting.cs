using ZUVoriv.Input;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// Petting: small spheres on the pet's bones that the pointer strokes while its button is held. One stroke lasts
/// <see cref="_MinPettingTimer"/> seconds; holding on starts the next.
/// </summary>
public partial class PetBase
{
    [Runtime] public bool mCanBePetted;
    [Runtime] public bool mPettingAllowed;
    [Runtime] public SceneObject?[]? mPettingBones;
    [Runtime] public int mNumPettingBones;
    [Runtime] public float mPettingTimer;
    [Runtime] public Vector3 mOldPettingMousePos;

    /// <summary>Cleared at every check; the pet sets it while the pointer is over a petting part, to choose the cursor.</summary>
    [Runtime] public bool mMouseOverPettingParts;
    [Runtime] public string mPettingPartName = "";

    private const float PETTING_REACH = 100;

    public void SetCanBePetted(bool t)
    {
        if (t)
        {
            mCanBePetted = true;
            if (mState == Character_State.idle)
            {
                EnablePetting(true);
            }
        }
        else
        {
            EnablePetting(false);
            mCanBePetted = false;
        }
    }

    /// <summary>A sphere on a bone, out of the way of ground rays, switched with petting.</summary>
    public void SetPettingBone(string bname, string cname, Vector3 offset, float r)
    {
        if (FindBoneTransform(bname) is not { } bone)
        {
            VTDebug.LogError("Dragon petting bone " + bname + " not found.");
            return;
        }

        if (mPettingBones == null || mNumPettingBones >= mPettingBones.Length)
        {
            return;
        }

        SceneObject part = new(cname) { Layer = Math.Max(0, Layers.FromName("IgnoreGroundRay")) };
        part.AddComponent<SphereCollider>().Radius = r;
        mPettingBones[mNumPettingBones++] = part;
        AttachObject(bone, part, offset, Vector3.One);
        part.SetActive(mPettingAllowed);
    }

    public virtual void EnablePetting(bool t)
    {
        if (!mCanBePetted)
        {
            return;
        }

        if (!t && pIsPetting)
        {
            ProcessPettingEnded(mPettingPartName);
        }

        if (!t && mState == Character_State.petting)
        {
            SetState(Character_State.idle);
        }

        mPettingAllowed = t;
        foreach (SceneObject? part in mPettingBones ?? [])
        {
            if (part != null)
            {
                part.SetActive(t);
            }
        }
    }

    /// <summary>Whether the held pointer is on a petting part; the press goes to that part's stroke.</summary>
    public virtual bool CheckPetting()
    {
        if (mPettingAllowed && ZUVoriv.UI.UI._GlobalExclusiveUI == null && mCamera != null)
        {
            Ray ray = mCamera.ScreenToRay(new Vector2(VTInput.mousePosition.X, VTInput.mousePosition.Y));
            mMouseOverPettingParts = false;
            if (VTInput.GetMouseButton(0) && PettingPartUnder(ray) is { } part)
            {
                return ProcessPetted(part.Name);
            }
        }

        mPettingPartName = "";
        return false;
    }

    public SceneObject? PettingPartUnder(Ray ray)
    {
        foreach (SceneObject? part in mPettingBones ?? [])
        {
            if (part != null && part.ActiveInHierarchy && part.GetComponent<SphereCollider>() is { } sphere && sphere.CastRay(ray, out _, PETTING_REACH))
            {
                return part;
            }
        }

        return null;
    }

    public virtual bool ProcessPetted(string partname)
    {
        bool already = mPettingPartName.Length > 0;
        mPettingPartName = partname;
        if (!already)
        {
            PettingStarted(partname);
        }

        return DoPettingAction(partname);
    }

    public virtual void PettingStarted(string partname)
    {
        mOldPettingMousePos = VTInput.mousePosition;
        pIsPetting = true;
        SetState(Character_State.petting);
        mPettingTimer = _MinPettingTimer;
        EnablePetting(true);
    }

    public virtual bool DoPettingAction(string partname) => true;

    /// <summary>A stroke runs its time while the pointer stays held on a part; letting go ends it at once.</summary>
    public virtual bool UpdatePetting()
    {
        if (!mCanBePetted)
        {
            return false;
        }

        string part = mPettingPartName;
        if (!CheckPetting())
        {
            ProcessPettingEnded(part);
            return false;
        }

        if (mPettingTimer > 0)
        {
            mPettingTimer -= Time.Delta;
            if (mPettingTimer <= 0)
            {
                ProcessPettingEnded(mPettingPartName);
            }
        }

        mOldPettingMousePos = VTInput.mousePosition;
        return true;
    }

    public virtual void ProcessPettingEnded(string partname)
    {
        pIsPetting = false;
        mPettingPartName = "";
        foreach (ClipState state in GetComponent<ClipPlayer>()?.States ?? [])
        {
            state.Wrap = ClipWrap.Once;
        }

        SetState(Character_State.idle);
    }
}
