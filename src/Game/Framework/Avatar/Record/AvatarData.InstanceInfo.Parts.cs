/*
 * Dresses the keeper object from its record and fills the record from catalogue items.
 * UpdateAvatar walks the parts, UpdateAvatarPart chooses the treatment by part type, and PartApply
 * gathers the bone, mesh-swap and clone details that ApplyAvatarGeometry needs. On the item side,
 * SetGroupPart and SetPartsByItemIDs start loads whose callbacks write to the record through
 * ApplyItem and count down to FinishItems, which saves and fetches bundles. The batch state
 * (mNumItemToBeLoaded, mParentItemID, mSave, mBundlesReady, mAssetsToDownload) is shared by both
 * entry points, so starting a second batch before the first ends overwrites its count.
 */
using ZUVoriv.Item;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

public sealed partial class AvatarData
{
    public sealed partial class InstanceInfo
    {
        /// <summary>Dresses the keeper object as the record says, part by part, then colours it.</summary>
        public void UpdateAvatar()
        {
            if (mAvatar == null || mInstance == null)
            {
                return;
            }

            mInstance.mCurSkin = mAvatar.GetComponent<AvatarProperties>()?.DefaultSkin;
            // The bone is looked for under the keeper first. An empty setting or a missing bone
            // falls back to a search of the whole scene, and the torso may still be null after
            // that.
            Transform? torso = mAvatar.Transform.Find(pBoneSettings.TOP_PARENT_BONE) is { } top && pBoneSettings.TOP_PARENT_BONE.Length > 0
                ? top
                : SceneObject.Find(pBoneSettings.TOP_PARENT_BONE)?.Transform;
            // The torso is switched on while the parts are applied, and its earlier state is put
            // back before the broadcast.
            bool torsoActive = torso?.SceneObject.ActiveSelf ?? false;
            torso?.SceneObject.SetActive(true);
            Shader? shader = Shader.Find(pShaderSettings.SHADER_DIFFUSE);

            // Removing a part edits the list, so the walk goes over a copy.
            foreach (AvatarDataPart? part in mInstance.Part?.ToArray() ?? [])
            {
                // The tail stands in for the legs only when asked (UseTail). Wings are built like any worn part, so
                // a flight suit shows as the record says.
                if (part != null && !part.IsDefault() && !part.IsType(pPartSettings.AVATAR_PART_TAIL))
                {
                    UpdateAvatarPart(part, shader, mInstance.mCurSkin);
                }
            }

            // Colouring follows the walk, so that it works on the keeper with its parts already in
            // place.
            mCustomAvatarState = new CustomAvatarState();
            mCustomAvatarState.FromAvatarData(mInstance, true);
            mCustomAvatarState.UpdateShaders(mAvatar, this);
            torso?.SceneObject.SetActive(torsoActive);
            // Sent last, so listeners find the parts, the colours and the torso's active state
            // settled.
            mAvatar.BroadcastMessage("OnUpdateAvatar");
        }

        /// <summary>Puts one part on the keeper.</summary>
        public void UpdateAvatarPart(AvatarDataPart? inPart, Shader? inShader, Texture? inSkinTex)
        {
            // A part without geometry entries is skipped whatever its textures say. That is why
            // even eyes, mouth and skin carry a filler geometry in the default record.
            if (inPart?.Geometries is not { Count: > 0 } geometries || inPart.IsType(VERSION_PART_TYPE))
            {
                return;
            }

            AvatarPartSettings n = pPartSettings;
            string type = inPart.PartType ?? "";
            var part = new PartApply(this, inPart, inShader, inSkinTex);
            // The first slot decides for the whole part: where a branch tests it against
            // NULL_RESOURCE, that value means take the part off.
            string? first = geometries[0];
            if (Is(type, n.AVATAR_PART_LEGS) || Is(type, n.AVATAR_PART_TOP) || Is(type, n.AVATAR_PART_HEAD))
            {
                if (Is(type, n.AVATAR_PART_LEGS))
                {
                    // Real legs take the place a tail would occupy, so the tail no longer counts
                    // as worn.
                    _CurrentTail = false;
                }

                part.Skinned(0, Canonical(type), part.Parent);
            }
            else if (Is(type, n.AVATAR_PART_FEET))
            {
                part.Paired(n.AVATAR_PART_FOOT_LEFT, n.AVATAR_PART_FOOT_RIGHT);
            }
            else if (Is(type, n.AVATAR_PART_WRISTBAND))
            {
                if (first == AvatarDataPart.NULL_RESOURCE)
                {
                    // An empty wristband loses its meshes but keeps its two objects and its record
                    // entry, unlike the shoulder pads, which are removed from both record and
                    // keeper.
                    ClearMesh(n.AVATAR_PART_WRISTBAND, 0);
                    ClearMesh(n.AVATAR_PART_WRISTBAND, 1);
                }
                else
                {
                    part.Paired(n.AVATAR_PART_WRISTBAND_LEFT, n.AVATAR_PART_WRISTBAND_RIGHT);
                }
            }
            else if (Is(type, n.AVATAR_PART_HAND))
            {
                part.Paired(n.AVATAR_PART_HAND_LEFT, n.AVATAR_PART_HAND_RIGHT);
            }
            else if (Is(type, n.AVATAR_PART_SHOULDERPAD))
            {
                if (first == AvatarDataPart.NULL_RESOURCE)
                {
                    // This replaces the record's part list, which is why UpdateAvatar walks a
                    // copy. The type was read into a local earlier, as the removed part has its
                    // own type set to null.
                    RemovePartData(type);
                    RemoveCurrentPart(this, n.AVATAR_PART_SHOULDERPAD, 0);
                    RemoveCurrentPart(this, n.AVATAR_PART_SHOULDERPAD, 1);
                }
                else
                {
                    part.Paired(n.AVATAR_PART_SHOULDERPAD_LEFT, n.AVATAR_PART_SHOULDERPAD_RIGHT);
                }
            }
            else if (Is(type, n.AVATAR_PART_HAIR))
            {
                ApplyAvatarGeometry(mAvatar, first, part.Parent, n.AVATAR_PART_HAIR, part.MeshSwap, type, part.Clone);
            }
            else if (Is(type, n.AVATAR_PART_HAT) || Is(type, n.AVATAR_PART_FACEMASK) || Is(type, n.AVATAR_PART_HAND_PROP_RIGHT)
                || Is(type, n.AVATAR_PART_BACK) || Is(type, n.AVATAR_PART_WING))
            {
                if (first == AvatarDataPart.NULL_RESOURCE)
                {
                    RemovePartData(type);
                    // Canonical gives the settings' spelling for the object name, since the record
                    // may write the type in another case.
                    RemoveCurrentPart(this, Canonical(type), 0);
                }
                else
                {
                    ApplyAvatarGeometry(mAvatar, first, part.Parent, Canonical(type), part.MeshSwap, type, part.Clone);
                }
            }
            else if (Is(type, n.AVATAR_PART_TAIL))
            {
                UpdateTail(first, part.Clone);
            }
            else if (Is(type, n.AVATAR_PART_EYES) || Is(type, n.AVATAR_PART_MOUTH) || Is(type, n.AVATAR_PART_SKIN))
            {
                // These have no mesh of their own and are drawn on the head's material. Without a
                // head object on the keeper the call has no effect.
                ApplyFacePicture(inPart);
            }
        }

        private void UpdateTail(string? geometry, string? clone)
        {
            AvatarPartSettings n = pPartSettings;
            // Taking the tail off matters just when one is on: the legs come back, the tail leaves
            // the record and the flag is cleared. Otherwise nothing changes.
            if (geometry == AvatarDataPart.NULL_RESOURCE)
            {
                if (_CurrentTail)
                {
                    RestoreCurrentPart(this, n.AVATAR_PART_LEGS);
                    RemovePartData(n.AVATAR_PART_TAIL);
                    _CurrentTail = false;
                }

                return;
            }

            _CurrentTail = true;
            // The torso is out of the hierarchy while the legs are replaced, so it cannot be
            // carried off with them. It must be connected again at the end.
            SceneObject? torso = DisconnectParent(n.AVATAR_PART_TOP, 0);
            RemoveCurrentPart(this, n.AVATAR_PART_FEET, 0);
            RemoveCurrentPart(this, n.AVATAR_PART_FEET, 1);
            // The tail geometry goes in under the legs' name and so takes their place, while the
            // bone and part type are the tail's.
            ApplyAvatarGeometry(mAvatar, geometry, GetParentBone(n.AVATAR_PART_TAIL), n.AVATAR_PART_LEGS, false, n.AVATAR_PART_TAIL, clone);
            ConnectParent(torso, n.AVATAR_PART_TOP, 0);
        }

        private void ClearMesh(string type, int index)
        {
            // Only the mesh is emptied; the object and its renderer stay. A missing object and one
            // without a skinned renderer both end in the error log.
            if (GetPartObject(mAvatar?.Transform, type, index)?.GetComponent<SkinnedRenderer>() is { } renderer)
            {
                renderer.Mesh = null;
            }
            else
            {
                Log.Error("mesh renderer in null!!!!!!!!!! for Wrist band");
            }
        }

        /// <summary>The settings' spelling of a part type that a record may write in another case.</summary>
        private static string Canonical(string type)
        {
            AvatarPartSettings n = pPartSettings;
            // Types outside this chain, such as eyes, mouth and skin, come back as they were
            // written.
            return Is(type, n.AVATAR_PART_LEGS) ? n.AVATAR_PART_LEGS
                : Is(type, n.AVATAR_PART_TOP) ? n.AVATAR_PART_TOP
                : Is(type, n.AVATAR_PART_HEAD) ? n.AVATAR_PART_HEAD
                : Is(type, n.AVATAR_PART_HAIR) ? n.AVATAR_PART_HAIR
                : Is(type, n.AVATAR_PART_HAT) ? n.AVATAR_PART_HAT
                : Is(type, n.AVATAR_PART_FACEMASK) ? n.AVATAR_PART_FACEMASK
                : Is(type, n.AVATAR_PART_HAND_PROP_RIGHT) ? n.AVATAR_PART_HAND_PROP_RIGHT
                : Is(type, n.AVATAR_PART_BACK) ? n.AVATAR_PART_BACK
                : Is(type, n.AVATAR_PART_WING) ? n.AVATAR_PART_WING
                : Is(type, n.AVATAR_PART_TAIL) ? n.AVATAR_PART_TAIL
                : Is(type, n.AVATAR_PART_FEET) ? n.AVATAR_PART_FEET
                : Is(type, n.AVATAR_PART_HAND) ? n.AVATAR_PART_HAND
                : Is(type, n.AVATAR_PART_WRISTBAND) ? n.AVATAR_PART_WRISTBAND
                : Is(type, n.AVATAR_PART_SHOULDERPAD) ? n.AVATAR_PART_SHOULDERPAD
                : type;
        }

        /// <summary>Puts on a group item: the item, then each member it names, then saves when asked.</summary>
        public void SetGroupPart(int itemID, bool save)
        {
            if (!pIsReady)
            {
                return;
            }

            // Closes earlier trials first, so the new group is tried on over the worn parts and
            // not over the last group.
            RestoreDefault();
            mSave = save;
            mBundlesReady = false;
            mAssetsToDownload.Clear();
            mParentItemID = itemID;
            // Stands for the group item itself. The callback raises the count once the item has
            // told its members.
            mNumItemToBeLoaded = 1;
            ItemData.Load(itemID, OnItemDataReady, null);
        }

        public void OnItemDataReady(int itemID, ItemData? dataItem, object? userData)
        {
            // An item that did not load is passed over but still counted, so the builder is not left busy.
            if (dataItem != null)
            {
                ApplyItem(dataItem, copyAttributes: true, keepNullGeometry: false);
            }

            if (itemID == mParentItemID && dataItem != null)
            {
                int[] members = [.. (dataItem.Relationship ?? []).Where(r => r.Type == "GroupParent").Select(r => r.ItemId)];
                // Set before any member load starts, with one extra for the group item, which is
                // counted off below. Three members give 4, then 3 after this item, and the third
                // member brings it to 0. The extra one also keeps the batch open if a member's
                // callback runs at once.
                mNumItemToBeLoaded = members.Length + 1;
                foreach (int member in members)
                {
                    ItemData.Load(member, OnItemDataReady, null);
                }
            }

            mNumItemToBeLoaded--;
            if (mNumItemToBeLoaded <= 0)
            {
                FinishItems();
            }
        }

        /// <summary>Sets parts from catalogue items, then saves when asked.</summary>
        public void SetPartsByItemIDs(IReadOnlyList<int> ids, bool save)
        {
            // Unlike SetGroupPart, this leaves open trials as they are, so several calls can build
            // up one outfit.
            mSave = save;
            mBundlesReady = false;
            mAssetsToDownload.Clear();
            mNumItemToBeLoaded = ids.Count;
            mParentItemID = 0;
            // Goes over a copy, so a callback that changes the caller's list cannot break the
            // loop.
            foreach (int id in ids.ToArray())
            {
                ItemData.Load(id, OnPartLoadItemDataReady, null);
            }
        }

        public void OnPartLoadItemDataReady(int itemID, ItemData? dataItem, object? userData)
        {
            if (dataItem != null)
            {
                // Attributes are not taken over here, and an item whose geometry is NULL_RESOURCE
                // leaves the worn geometry alone. In a group the same value is written to the
                // record and takes the part off.
                ApplyItem(dataItem, copyAttributes: false, keepNullGeometry: true);
            }

            mNumItemToBeLoaded--;
            if (mNumItemToBeLoaded <= 0)
            {
                FinishItems();
            }
        }

        private void ApplyItem(ItemData item, bool copyAttributes, bool keepNullGeometry)
        {
            string type = GetItemPartType(item);
            // Raised just for the edits and lowered again at the end. The setters called in
            // between ignore their input while pIsReady is false.
            mBundlesReady = true;
            SetGeometryFromItem(type, item.AssetName, 0, keepNullGeometry);
            SetGeometryFromItem(type, item.Geometry2, 1, keepNullGeometry);
            if (copyAttributes)
            {
                // Comes after the geometry, because SetAttributes writes to an existing part and
                // does not make one.
                SetAttributes(this, type, item.Attribute);
            }

            string style = item.GetTextureNameNoPath(pTextureSettings.TEXTURE_TYPE_STYLE);
            // An item without a style texture gets an explicit NULL_RESOURCE, so slot 0 does not
            // keep a picture from an earlier item.
            SetStyleTexture(this, type, style.Length == 0 ? AvatarDataPart.NULL_RESOURCE : style, 0);
            // Runs once the slots are filled, since the bundles to fetch are collected from the
            // finished part.
            FindPart(type)?.AddBundles(mAssetsToDownload);
            mBundlesReady = false;
        }

        private void SetGeometryFromItem(string type, string? assetName, int index, bool keepNullGeometry)
        {
            if (string.IsNullOrEmpty(assetName))
            {
                return;
            }

            bool isNull = assetName.Equals(AvatarDataPart.NULL_RESOURCE, StringComparison.OrdinalIgnoreCase);
            if (isNull && keepNullGeometry)
            {
                return;
            }

            // Any casing of the null name is turned into the constant itself, because
            // UpdateAvatarPart compares with an exact match.
            string geometry = isNull ? AvatarDataPart.NULL_RESOURCE : WithoutRoot(assetName);
            // Goes through the trial path, so the worn part can come back. When slot 1 follows
            // slot 0, the worn part is already set aside and the same trial part is filled
            // further.
            SetGeometrySaveDefault(this, type, geometry, index);
        }

        private void FinishItems()
        {
            mNumItemToBeLoaded = 0;
            if (mSave)
            {
                // The request is cleared before saving, so it serves one batch. The ready flag is
                // raised just around the Save call.
                mSave = false;
                mBundlesReady = true;
                Save();
                mBundlesReady = false;
            }

            // With bundles still to fetch, the flag stays down as the load starts. With none, the
            // builder is marked ready at once.
            if (mAssetsToDownload.Count > 0)
            {
                mLoading = true;
                StartBundleLoad();
            }
            else
            {
                mBundlesReady = true;
            }
        }

        /// <summary>Ends every trial and puts the worn parts back on the keeper.</summary>
        public void RestoreDefault()
        {
            if (mInstance?.Part == null)
            {
                return;
            }

            // The record is put right first, then each listed type is restored on the keeper.
            RestorePartData();
            AvatarPartSettings n = pPartSettings;
            foreach (string type in new[]
            {
                n.AVATAR_PART_LEGS, n.AVATAR_PART_FEET, n.AVATAR_PART_TOP, n.AVATAR_PART_HEAD, n.AVATAR_PART_HAIR,
                n.AVATAR_PART_HAT, n.AVATAR_PART_HAND_PROP_RIGHT, n.AVATAR_PART_WRISTBAND, n.AVATAR_PART_HAND,
                n.AVATAR_PART_SHOULDERPAD, n.AVATAR_PART_FACEMASK, n.AVATAR_PART_BACK,
            })
            {
                RestoreCurrentPart(this, type);
            }
        }

        /// <summary>Takes off the optional parts that the record no longer has.</summary>
        public void RemovePart()
        {
            AvatarPartSettings n = pPartSettings;
            // A fresh default record serves as the list of known part types; its resources are not
            // used.
            foreach (AvatarDataPart part in CreateDefault(Gender.Unknown).Part ?? [])
            {
                // Any entry of the same type counts as worn, whatever its geometry. The comparison
                // is exact, so the case of the type matters.
                if (mInstance?.Part?.Any(own => own?.PartType == part.PartType) == true)
                {
                    continue;
                }

                string type = part.PartType ?? "";
                if (type == n.AVATAR_PART_HAT || type == n.AVATAR_PART_FACEMASK || type == n.AVATAR_PART_HAND_PROP_RIGHT || type == n.AVATAR_PART_BACK)
                {
                    RemoveCurrentPart(this, type, 0);
                }
                else if (type == n.AVATAR_PART_SHOULDERPAD)
                {
                    // Shoulder pads are two objects, one per side, so both indexes are cleared.
                    RemoveCurrentPart(this, type, 0);
                    RemoveCurrentPart(this, type, 1);
                }
            }
        }

        public SceneObject? DisconnectParent(string inType, int index)
        {
            SceneObject? part = GetPartObject(mAvatar?.Transform, inType, index);
            // The part is left without a parent, so the caller should keep the returned object and
            // pass it to ConnectParent. Null means there was no such part.
            part?.Transform.SetParent(null);
            return part;
        }

        public void ConnectParent(SceneObject? obj, string inType, int index)
        {
            if (obj == null || mAvatar == null)
            {
                Log.Error("---part " + inType + " not found");
                return;
            }

            string bone = GetParentBone(inType, index);
            // An empty bone name and a bone that cannot be found both hang the part directly on
            // the keeper.
            Transform parent = bone.Length == 0 ? mAvatar.Transform : mAvatar.Transform.Find(bone) ?? mAvatar.Transform;
            // The world pose is dropped and the local pose reset, so the part sits exactly on its
            // new parent whatever its position while detached.
            obj.Transform.SetParent(parent, keepWorldPose: false);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalRotation = Quaternion.Identity;
            obj.Transform.LocalScale = Vector3.One;
        }

        public void ResetPartScale(AvatarDataPart? part)
        {
            // One object is looked up per geometry slot. A null part or list gives zero rounds,
            // and a slot without an object is passed over.
            for (int i = 0; i < (part?.Geometries?.Count ?? 0); i++)
            {
                GetPartObject(mAvatar?.Transform, part!.PartType, i)?.Transform.LocalScale = Vector3.One;
            }
        }

        public void RemovePartScale()
        {
            foreach (AvatarDataPart? part in mInstance?.Part ?? [])
            {
                ResetPartScale(part);
            }
        }
    }

    /// <summary>One part on its way onto the keeper: where it hangs, whether it swaps a mesh, and what it may be cloned from.</summary>
    private readonly struct PartApply(InstanceInfo builder, AvatarDataPart part, Shader? shader, Texture? skin)
    {
        /// <summary>
        /// Worked out when the struct is made, while the part still has its type. This is the bone
        /// for index 0, which also serves the left side of a pair.
        /// </summary>
        public string Parent { get; } = GetParentBone(part.PartType, 0);

        public bool MeshSwap { get; } = IsMeshSwap(part.PartType);

        public string? Clone { get; } = LastClone(part.Attributes);

        public void Skinned(int index, string name, string bone) =>
            ApplyAvatarGeometry(builder.mAvatar, part.Geometries![index], bone, name, MeshSwap, shader, skin, null, Clone);

        /// <summary>Each side that the record has a slot for.</summary>
        public void Paired(string leftName, string rightName)
        {
            int left = pGeneralSettings.PART_LEFT_INDEX;
            int right = pGeneralSettings.PART_RIGHT_INDEX;
            // A side without a slot is left as it is on the keeper. With left 0, right 1 and a
            // single geometry, just the left side is applied.
            if (left < part.Geometries!.Count)
            {
                Skinned(left, leftName, Parent);
            }

            if (right < part.Geometries.Count)
            {
                // The slot position comes from the settings, but the bone is asked for by side: 0
                // for left, 1 for right.
                Skinned(right, rightName, GetParentBone(part.PartType, 1));
            }
        }

        private static string? LastClone(List<AvatarPartAttribute>? attributes)
        {
            // Walks from the end, so the last matching attribute wins: of two keys containing
            // "ClonePart" with values A and B, B is returned. A null or empty list starts at -1
            // and gives null.
            for (int i = (attributes?.Count ?? 0) - 1; i >= 0; i--)
            {
                if (attributes![i].Key?.Contains("ClonePart", StringComparison.Ordinal) == true)
                {
                    return attributes[i].Value;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Drops the first of exactly three segments, so "root/bundle/asset" becomes "bundle/asset". A
    /// path with any other number of segments is returned unchanged.
    /// </summary>
    private static string WithoutRoot(string path) => path.Split('/') is [_, string bundle, string asset] ? bundle + "/" + asset : path;
}
