using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// A team's reward, and its dispatch again with the same heroes.
public sealed partial class DispatchWindow
{
    /// <summary>One pop-up for every reward row of the mission; each offers to send the team out again.</summary>
    public void DispatchReward(_stDispatchRewardAck answer, CDispatch rewarded)
    {
        SetDispatchCardEmpty(answer.kDispatch.kTeamIndex);

        // A card that was already home when the list was made asked for no outcome, so its own record is the one to send again.
        if (m_DispatchRewardInfo == null || m_DispatchRewardInfo.kTeamIndex != rewarded.kTeamIndex) m_DispatchRewardInfo = Copy(rewarded);

        if (CDATA_DISPATCH.Get(rewarded.kMissionCategory, rewarded.kDispatchSubID) is not { } mission) return;

        var isDouble = answer.kRewardState == _enDispatchState.eDispatchState_BIGCOMPLETE;
        var group = answer.kRewardState switch
        {
            _enDispatchState.eDispatchState_COMPLETE => mission.RewardItemEnum,
            _enDispatchState.eDispatchState_BIGCOMPLETE => mission.RewardItemDoubleEnum,
            _ => DATA_REWARD_ENUM._enRewardEnum.Reward_None,
        };
        if (group == DATA_REWARD_ENUM._enRewardEnum.Reward_None) return;

        CDATA_REWARD_NEW.LoadIfEmpty();
        foreach (var row in CDATA_REWARD_NEW.Get(group)?.Values ?? [])
        {
            if (CDATA_ITEM_NEW.Get(row.RewardValue) is not { } item) continue;

            var popup = AbyssRewardConfirmPopup.Create(Owner);
            if (popup == null) continue;

            popup.SetUI(item, row.RewardCount, GetData(GeneralText.DispatchAgainQuestion), ReDispatchStart, isDouble);
            popup.OpenUI();
        }
    }

    /// <summary>The rewarded team's heroes are free again, and the team window opens with them picked for the same mission.</summary>
    public void ReDispatchStart()
    {
        if (m_DispatchRewardInfo is not { } pending || Account.DispatchInfoAck is not { } info) return;

        if (info.vDispatch.Find(record => record.kTeamIndex == pending.kTeamIndex) is { } kept) kept.vCreatureKey.Clear();
        var card = CardOf(pending.kTeamIndex);
        if (card == null) return;

        card.Init(pending);
        if (card.m_DispatchTableData is not { } row) return;

        OpenDispatchTeamWindow(pending, row);
        if (m_DispatchTeamWindow != null) m_DispatchTeamWindow.ReSetDispatchTeam();
    }
}
