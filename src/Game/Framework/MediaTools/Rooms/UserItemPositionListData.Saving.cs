/*
 * Turns a room's queued creates, updates and removals into one service call and folds the answer
 * back into pList. Save either starts Send or, while mInFlight is set, notes that another round is
 * due. Send orders the lists, works out the parent links and hands a SentChanges snapshot to the
 * service, which returns it to OnSaved as user data. OnSaved merges an accepted reply or leaves
 * the queues in place, then starts the noted round if anything is pending.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Room;

/// <summary>
/// Saving: one call sends every pending change. What changes while it is under way waits for the next call, which goes
/// out when the answer comes; only what a call sent is cleared by its answer, and only when the server took it.
/// </summary>
public partial class UserItemPositionListData
{
    private SentChanges? mInFlight;
    private bool mSaveAgain;

    /// <summary>False when there is nothing to send.</summary>
    public bool Save(SaveItemPositionEventHandler? eventDelegate, object? userData)
    {
        if (mRemoveObjectList.Count == 0 && mCreateObjectList.Count == 0 && mUpdateObjectList.Count == 0)
            return false;
        OnSaveItemPosition = eventDelegate;
        if (mInFlight != null)
        {
            mSaveAgain = true;
            return true;
        }

        Send(userData);
        return true;
    }

    private void Send(object? userData)
    {
        // Sorts by parent id, highest first, with parentless records last because null counts as
        // -1: parents null, 7 and 12 come out as 12, 7, null.
        mRemoveObjectList.Sort((left, right) => (right.ParentID ?? -1).CompareTo(left.ParentID ?? -1));
        if (mIsSortingNeeded)
        {
            mIsSortingNeeded = false;
            mCreateObjectList = ParentsFirst(mCreateObjectList);
        }

        // Must follow the sort, since a ParentIndex is a place in the final create list.
        LinkParents();
        // The lists are copied, so that entries queued before the answer are not taken for sent
        // ones, and the reply's ids can be matched to the creates by place.
        mInFlight = new SentChanges([.. mCreateObjectList], [.. mUpdateObjectList], [.. mRemoveObjectList], userData);
        UserItemPositionService.Set(
            mRoomID, [.. mInFlight.Creates], [.. mInFlight.Updates],
            [.. mInFlight.Removals.Select(record => record.UserItemPositionID ?? 0)], OnSaved, mInFlight);
    }

    /// <summary>A create that sits on another comes after it, so that its parent's index points back.</summary>
    private static List<UserItemPositionSetRequest> ParentsFirst(List<UserItemPositionSetRequest> creates)
    {
        var ordered = new List<UserItemPositionSetRequest>();
        // Stops the recursion when objects sit on each other in a ring: a create met again is not
        // visited twice.
        var visiting = new HashSet<UserItemPositionSetRequest>();
        foreach (UserItemPositionSetRequest create in creates)
            Visit(create);
        return ordered;

        void Visit(UserItemPositionSetRequest create)
        {
            if (ordered.Contains(create) || !visiting.Add(create))
                return;
            // With a lamp queued before the table it sits on, visiting the lamp visits the table
            // first, giving table, lamp. The null check keeps a create without a parent from
            // matching one without an object.
            if (creates.Find(each => each.pKinetObject != null && each.pKinetObject == create.pParentObject) is { } parent)
                Visit(parent);
            ordered.Add(create);
        }
    }

    /// <summary>
    /// Each entry's parent is found again from the object it sits on, so that creates dropped or reordered since it
    /// was queued never leave it pointing at the wrong one.
    /// </summary>
    private void LinkParents()
    {
        // A create may only point at an earlier index, an update at any create.
        for (int i = 0; i < mCreateObjectList.Count; i++)
            Link(mCreateObjectList[i], before: i);
        foreach (UserItemPositionSetRequest update in mUpdateObjectList)
            Link(update, before: mCreateObjectList.Count);
    }

    private void Link(UserItemPositionSetRequest entry, int before)
    {
        if (entry.pParentObject == null)
            return;
        (entry.ParentIndex, entry.ParentID) = (null, null);
        // A stored parent is named by its id unless it is queued for removal; otherwise an index
        // among the creates is tried, then the id of a queued move.
        if (RecordOf(entry.pParentObject) is { UserItemPositionID: { } stored } && !mRemoveObjectList.Exists(each => each.pKinetObject == entry.pParentObject))
        {
            entry.ParentID = stored;
            return;
        }

        int index = mCreateObjectList.FindIndex(each => each.pKinetObject == entry.pParentObject);
        if (index >= 0 && index < before)
            entry.ParentIndex = index;
        else if (mUpdateObjectList.Find(each => each.pKinetObject == entry.pParentObject) is { UserItemPositionID: { } moved })
            entry.ParentID = moved;
    }

    private void OnSaved(string serviceType, ServiceEvent serviceEvent, float progress, object? obj, object? userData)
    {
        // Progress events are ignored, so that mInFlight stays set until the final answer.
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR) || userData is not SentChanges sent)
            return;
        mInFlight = null;
        var reply = obj as UserItemPositionSetResponse;
        if (serviceEvent == ServiceEvent.COMPLETE && pList != null
            && reply is { Success: true } && reply.CreatedUserItemPositionIDs.Count == sent.Creates.Count)
        {
            Merge(sent, reply);
            OnSaveItemPosition?.Invoke(ServiceEvent.COMPLETE, mRoomID, sent.Creates, sent.Updates, sent.Removals, sent.UserData);
        }
        else
        {
            // A refusal, or a reply that does not account for every create, keeps the changes for the next save.
            VTDebug.LogError($"Set User Item Position Failed! {reply?.Result}");
            mIsSortingNeeded = true;
            // Here the listener gets the pending lists themselves, which may hold more than the
            // failed call sent.
            OnSaveItemPosition?.Invoke(ServiceEvent.ERROR, mRoomID, mCreateObjectList, mUpdateObjectList, mRemoveObjectList, sent.UserData);
        }

        if (mSaveAgain)
        {
            mSaveAgain = false;
            if (mRemoveObjectList.Count + mCreateObjectList.Count + mUpdateObjectList.Count > 0)
                Send(sent.UserData);
        }
    }

    private void Merge(SentChanges sent, UserItemPositionSetResponse reply)
    {
        // Going in list order, a parent has its id before its children need it: with ids 501 and
        // 502 and ParentIndex 0 on the second create, that one gets ParentID 501.
        for (int i = 0; i < sent.Creates.Count; i++)
        {
            UserItemPositionSetRequest create = sent.Creates[i];
            create.UserItemPositionID = reply.CreatedUserItemPositionIDs[i];
            if (create.ParentIndex is int parent)
                (create.ParentID, create.ParentIndex) = (sent.Creates[parent].UserItemPositionID, null);
            foreach (UserItemState state in reply.UserItemStates.Where(state => state.UserItemPositionID == create.UserItemPositionID))
            {
                create.UserItemState = state;
                create.pKinetObject?.SendMessage("SetState", state, requireReceiver: true);
            }
        }

        pList!.AddRange(sent.Creates);
        foreach (UserItemPositionSetRequest update in sent.Updates)
            MergeUpdate(sent, update);
        // Matches by reference, which works because QueueRemoval queues the very records that
        // pList holds.
        pList.RemoveAll(sent.Removals.Contains);
        mRemoveObjectList.RemoveAll(sent.Removals.Contains);
        mCreateObjectList.RemoveAll(sent.Creates.Contains);
        mUpdateObjectList.RemoveAll(sent.Updates.Contains);
        mIsSortingNeeded = true;
    }

    private void MergeUpdate(SentChanges sent, UserItemPositionSetRequest update)
    {
        foreach (UserItemPosition record in pList!.Where(record => record != update && record.UserItemPositionID == update.UserItemPositionID))
        {
            (record.PositionX, record.PositionY, record.PositionZ) = (update.PositionX, update.PositionY, update.PositionZ);
            (record.RotationX, record.RotationY, record.RotationZ) = (update.RotationX, update.RotationY, update.RotationZ);
            // An index is resolved through the creates, which Merge has already given their ids.
            record.ParentID = update.ParentIndex is int parent ? sent.Creates[parent].UserItemPositionID : update.ParentID;
        }
    }

    private sealed record SentChanges(
        List<UserItemPositionSetRequest> Creates, List<UserItemPositionSetRequest> Updates, List<UserItemPosition> Removals,
        object? UserData);
}
