using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The refusals and questions of the edit window's pages, and the texts that several of them share.</summary>
public static class EditPrompts
{
    public static void Tell(int titleId, int textId) => Receiving.ShowMessage(titleId, GetData(textId));

    /// <summary>Tells the player why, when the condition holds, and hands the condition back.</summary>
    public static bool RefuseIf(bool condition, int titleId, int textId)
    {
        if (condition) Tell(titleId, textId);
        return condition;
    }

    /// <summary>Refuses to give up a creature that is missing, the leader, locked or in a team, and tells whether it did.</summary>
    public static bool RefuseUnlessSpare(ItemCreature? creature) => creature == null
        ? RefuseIf(true, GeneralText.NoticeTitle, GeneralText.NoCreature)
        : RefuseIf(creature.UniqueIndex == UserInfo.Instance.LeaderInfo.m_kCreatureKey, GeneralText.NoticeTitle, GeneralText.LeaderCreature)
            || RefuseIf(creature.IsLocked, GeneralText.NoticeTitle, GeneralText.CreatureLock)
            || RefuseIf(UserInfo.Instance.CreatureTeam.HasTempCreatureAll(creature.UniqueIndex),
                GeneralText.NoticeTitle, GeneralText.TakeOutOfTeamsFirst);

    /// <summary>Offers to extend the inventory when it has no room for another creature, and tells whether that was so.</summary>
    public static bool RefuseIfNoRoom()
    {
        if (UserInfo.Instance.InventoryInfo.InvenCreatureCount < UserInfo.Instance.MaxCreatureInvenSize) return false;

        UIControlManager.instance.OpenInvenExtendPopup(
            InvenExtendClickType.DungeonEnterButton, InvenExtendType.Creature, InvenExtendPopupType.First);
        return true;
    }

    public static void Ask(int titleId, int textId, DelegateSystemPopoupEvent onAnswer) => Ask(titleId, GetData(textId), onAnswer);

    public static void Ask(int titleId, string text, DelegateSystemPopoupEvent onAnswer) =>
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(titleId), text, onAnswer);

    /// <summary>A question about using creatures up, with a warning in front when they wear equipment.</summary>
    public static string WithEquipmentWarning(int textId, bool wearsEquipment) =>
        wearsEquipment ? $"{GetData(GeneralText.WearsEquipment)} \n {GetData(textId)}" : GetData(textId);
}
