/*
 * Handles the player's picks in the team window: heroes and a friend enter and leave the team's
 * places, and the chosen team is sent out. A pick from the hero list goes to the own place marked
 * as selected, while a friend goes to the last place. Fills and removals pass through
 * SetTeamCount, which keeps the success rate and the start button in step with the places. Setting
 * out first asks the player, and then SendStart turns the places into a request.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// Filling and emptying the team's places, choosing a friend, and setting out.
public sealed partial class DispatchTeamWindow
{
    private const float EmptyTeamDelay = 0.1f;

    /// <summary>A list icon fills the selected place, or, when it is placed already, leaves it and selects that place.</summary>
    public void SetDispatchCreature(CreatureIcon icon)
    {
        if (!icon.IsDispatchSelect)
        {
            // Only own places are searched, so a pick from the hero list does nothing while the
            // friend's place, or no place, is selected.
            var slot = OwnSlots.FirstOrDefault(slot => slot.m_bSelect);
            if (slot == null) return;

            // Replacing a hero first takes the old one out, which lowers the count and clears its
            // mark in the list; the raise below then leaves the count as it was, for example 3, 2,
            // 3.
            if (slot.m_CreatureIcon != null) DestroyDispatchTeamCreature(slot);
            SetTeamCount(1);
            slot.m_CreatureIcon = MakeIcon(slot, icon.CreatureKey, friend: false);
            slot.SetActiveSelect(false);
            icon.SetActiveDispatchSelect(true);
            icon.SetDispatchSelectNumberLabel($"{slot.m_iNum}");
            // The selection moves to the first empty own place, so picks in a row fill the team
            // from the front. With no own place left empty nothing is selected, and further picks
            // are ignored until the player selects a place.
            var next = OwnSlots.FirstOrDefault(other => other.m_CreatureIcon == null);
            if (next != null) next.SetActiveSelect(true);
            return;
        }

        foreach (var slot in m_DispatchTeamSlotList) slot.SetActiveSelect(false);
        // The icon from the list and the one in the place are different objects, so they are
        // matched by the hero's key.
        var holder = OwnSlots.FirstOrDefault(slot => slot.m_CreatureIcon != null && slot.m_CreatureIcon.CreatureKey == icon.CreatureKey);
        icon.SetActiveDispatchSelect(false);
        icon.SetDispatchSelectNumberLabel("");
        if (holder == null) return;

        DestroyDispatchTeamCreature(holder);
        holder.SetActiveSelect(true);
    }

    /// <summary>
    /// Takes the hero out of a place and lowers the count; an empty place is left alone, so the
    /// count drops once per hero. The selection is left to the caller.
    /// </summary>
    public void DestroyDispatchTeamCreature(DispatchTeamSlot slot)
    {
        if (slot.m_CreatureIcon == null) return;

        SetTeamCount(-1);
        // The list entry is looked up while the place still has its icon, because the key is read
        // from it. The friend's place is passed over below, since its icon carries the friend's
        // character number and not the key of an own hero.
        var entry = _CreatureList.Find(entry => entry.CreatureKey == slot.m_CreatureIcon.CreatureKey);
        if (slot != FriendSlot && entry != null)
        {
            entry.SetDispatchSelect(false, "");
            _DispatchInfiniteScrollView.RefreshItemVisable();
        }

        DestroyIcon(slot);
    }

    /// <summary>
    /// Empties the place whose close button was clicked and selects it, and shows the list that can
    /// fill it again.
    /// </summary>
    public void OnDispatchTeamSlotClose(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (SlotOf(source, slot => slot.m_CloseButton) is not { } slot) return;

        foreach (var other in m_DispatchTeamSlotList) other.SetActiveSelect(false);
        DestroyDispatchTeamCreature(slot);
        slot.SetActiveSelect(true);
        if (slot != FriendSlot)
        {
            SetSlotType(enDispatchTeamSlotType.Creature);
            return;
        }

        SetSlotType(enDispatchTeamSlotType.Friend);
        foreach (var row in _FriendList) row.SetActiveSelect(false);
    }

    /// <summary>
    /// Selects the clicked place without emptying it, so that a pick from the list replaces whoever
    /// stands there.
    /// </summary>
    public void OnDispatchSlotClick(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (SlotOf(source, slot => slot.m_SlotObj) is not { } slot) return;

        foreach (var other in m_DispatchTeamSlotList) other.SetActiveSelect(other == slot);
        SetSlotType(slot == FriendSlot ? enDispatchTeamSlotType.Friend : enDispatchTeamSlotType.Creature);
    }

    public void OnDispatchFriendListClose(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        SetSlotType(enDispatchTeamSlotType.Creature);
        foreach (var slot in m_DispatchTeamSlotList) slot.SetActiveSelect(false);
        // The friend's place is last in the array, so it is selected here only when all own places
        // are filled.
        var free = m_DispatchTeamSlotList.FirstOrDefault(slot => slot.m_CreatureIcon == null);
        if (free != null) free.SetActiveSelect(true);
    }

    /// <summary>A friend whose hero is already away can't be chosen, and the earlier choice stays.</summary>
    public void OnClickFriendItem(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var clicked = source != null ? source.GetAbove<DispatchTeamItemFriend>() : null;
        if (clicked == null || FriendSlot is not { } place) return;

        // The loop goes on past the clicked row to clear the marks of the rows after it; only a
        // friend who is away ends it early.
        foreach (var row in _FriendList)
        {
            row.SetActiveSelect(false);
            if (row != clicked) continue;

            if (row.bDispatching)
            {
                Receiving.ShowMessage(GeneralText.FriendsHero, GetData(GeneralText.FriendsHeroAway));
                // The loop may have cleared the mark of the earlier choice already, so it is set
                // again before leaving.
                if (m_SelectFriend != null) m_SelectFriend.SetActiveSelect(true);
                return;
            }

            row.SetActiveSelect(true);
            m_SelectFriend = row;
            if (place.m_CreatureIcon != null) DestroyDispatchTeamCreature(place);
            SetTeamCount(1);
            // The icon keeps the friend's character number as its key, which SendStart later
            // sends; the hero's kind serves only to draw it.
            place.m_CreatureIcon = MakeIcon(place, row.m_FriendInfo.kFriendCharNo, friend: true, row.m_FriendInfo.kCreatureID);
            place.SetActiveSelect(false);
        }
    }

    public void OnDispatchMissionStart(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // The button's state is the check that the team is large enough, as
        // SetDispatchMissionButton sets it from the count.
        if (m_DispatchMissionButton.state == ButtonState.Off) return;

        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.Dispatch),
            GetData(GeneralText.SendTeamQuestion), flag =>
            {
                if (flag != enSystemMessageFlag.NO) SendStart();
            });
    }

    private void SendStart()
    {
        if (m_DispatchTableData is not { } mission) return;

        // An empty place is sent as 0 rather than left out, so each key keeps its position: heroes
        // 7 and 9 in the first and third of three own places give 7, 0, 9.
        var request = new _stDispatchStartReq
        {
            kTeamIndex = m_DispatchRecvData.kTeamIndex,
            kMissionCategory = mission.DispatchCategory,
            kDispatchSubID = mission.DispatchEnum,
            vUseCreatureKey = [.. OwnSlots.Select(slot => slot.m_CreatureIcon != null ? slot.m_CreatureIcon.CreatureKey : 0)],
        };
        // The friend counts towards the team's size, so the button can be on with no own hero
        // placed. Such a team is turned back here with a message, and nothing is sent.
        if (request.vUseCreatureKey.All(key => key == 0))
        {
            After(EmptyTeamDelay, () => Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.ChooseOwnHero)));
            return;
        }

        var friend = FriendSlot?.m_CreatureIcon;
        request.kUseFriendCharKey = friend != null ? friend.CreatureKey : 0;
        var net = CNetManager.Instance;
        net.SendPacket(net.DispatchProxy.DispatchStart, request, typeof(_stDispatchStartAck));
    }

    /// <summary>
    /// Finds the place whose given part, its close button or its body, raised the event; null when
    /// there is no source or no place matches.
    /// </summary>
    private DispatchTeamSlot? SlotOf(SceneObject? source, Func<DispatchTeamSlot, SceneObject> part) =>
        source == null ? null : Array.Find(m_DispatchTeamSlotList, slot => part(slot) == source);

    /// <summary>A hero shown in a place, own by its key or a friend's by its kind, above the window and not to be touched.</summary>
    private CreatureIcon? MakeIcon(DispatchTeamSlot slot, ulong key, bool friend, DATA_CREATURE_NEWVER._enIndex kind = 0)
    {
        var icon = CreatureIcon.Panel.Make(slot.m_SlotObj);
        if (icon == null) return null;

        if (friend) icon.SetIcon(kind, enCreatureIcon_Type.DispatchDisplayFriend);
        else icon.SetIcon(key, enCreatureIcon_Type.DispatchDisplay);
        icon.CreatureKey = key;
        icon.AddPanel(m_iPanelDepth);
        icon.EnableBoxCollider(false);
        return icon;
    }

    /// <summary>
    /// Removes only the icon and leaves the count and the list entry alone. Init relies on this, as
    /// it sets the count to 0 itself and builds the list anew.
    /// </summary>
    private static void DestroyIcon(DispatchTeamSlot slot)
    {
        if (slot.m_CreatureIcon != null) slot.m_CreatureIcon.Owner.Destroy();
        slot.m_CreatureIcon = null;
    }
}
