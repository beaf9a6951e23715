/*
 * Keeps the account's quest list in step with the server. A list answer or a reset replaces it
 * whole through TakeList, a reward swaps a quest for its successor, and both ways sort it
 * afterwards. The alarm leaves the list alone and only raises a flag for new quests.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Keeps the account's quest list.</summary>
public class Quest_Recv : Quest_AG2CL.Stub
{
    public override bool Rmi_Quest_Alram(_stQuestAlramAck stAck)
    {
        if (stAck.kQuestCategory == DATA_ACV_CATEGORY_ENUM._enCategory.Acv_Category_Event) Account.rewardNew.isQuestEventNew = true;
        else Account.rewardNew.isQuestNew = true;
        return true;
    }

    public override bool Rmi_Quest_Reward(_stQuestRewardAck stAck)
    {
        EndRequest();
        // The new quest takes the place of the one with the rewarded id, so the list needs the
        // sort that follows.
        Account.RecvQuestList.ReplaceAll(quest => quest.kQuestID == stAck.kPreQuestID, stAck.kNewQuest);
        UtilFunc.SortQuestList();
        CNetManager.Instance.AchieveEvent();
        return true;
    }

    public override bool Rmi_Quest_ListRequest(_stQuestListAck stAck)
    {
        EndRequest();
        TakeList(stAck.vQuestList);
        MenuWindows.Open(enUIType.QUEST, stAck);
        return true;
    }

    public override bool Rmi_Quest_InitSetting(_stInitQuestAck stAck)
    {
        // The clock's answer asks for this straight through the proxy, so a request that is pending then waits for another answer.
        if (CNetManager.Instance.PendingAnswerType == typeof(_stInitQuestAck)) EndRequest();
        // Comes before the refresh event, so that its listeners already find the new quests in the
        // account.
        TakeList(stAck.vQuestList);
        TimeManager.Instance.OnQuestRefreshEvent?.Invoke();
        if (!MenuWindows.IsRegistered(enUIType.QUEST)) return true;

        ShowMessage(GeneralText.ANewDay, TextOf(GeneralText.NewDay));
        var window = MenuWindows.Find<QuestWindow>(enUIType.QUEST);
        if (window != null) window.SetData();
        return true;
    }

    public override bool Rmi_ErrorQuest(_stQuestErr stAck)
    {
        EndRequest();
        // These two codes only end the request; the others are shown, with the code itself as the
        // text's id.
        if (stAck.enError is _enQuestErr.Err_AlreadyResetQuestList or _enQuestErr.Err_FixedTB) return true;

        return ShowError(GeneralText.NoticeTitle, TextOf(stAck.enError));
    }

    private static void TakeList(_vQuest quests)
    {
        Account.RecvQuestList = quests;
        UtilFunc.SortQuestList();
    }
}
