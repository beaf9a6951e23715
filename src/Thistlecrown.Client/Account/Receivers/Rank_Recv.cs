/*
 * Receives the ranking server's answers: the list opens the arena window, and the season's reward
 * goes into the account, then into a message, then to the arena window if there is one. Real-time
 * rankings go to whoever has filled the slot.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Opens the arena with its ranking and pays out the season's reward.</summary>
public class Rank_Recv : Rank_AG2CL.Stub
{
    /// <summary>
    /// Answers leave this slot filled, so a receiver stays until it is replaced or removed.
    /// </summary>
    public DelegateServerRecv<_stGetRealTimePvPRankInfoListAck>? OnGetRankListEvent;

    public override bool Rmi_GetRankInfoList(_stGetRankInfoListAck stAck)
    {
        EndRequest();
        MenuWindows.Open(enUIType.DUNGEON_PVP, stAck);
        return true;
    }

    public override bool Rmi_GetRankReward(_stGetRankRewardAck stAck)
    {
        EndRequest();
        var reward = stAck.stRankReward;
        // Totals overwrite the balances, while the message names the additions: with a total of
        // 1200 and an addition of 200, the account holds 1200 and the text says 200.
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, reward.m_kTotalCash);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEROCOIN, reward.m_kTotalHeroCoin);

        CDATA_PVP_GRADE.LoadIfEmpty();
        // A grade without a table row gives an empty name, so the message still appears.
        var grade = CDATA_PVP_GRADE.Get(reward.m_kRatingGrade) is { } row ? TextOf(row.GradeTitle) : "";
        var text = string.Format(TextOf(GeneralText.SeasonReward), grade, reward.m_kAddCash, reward.m_kAddHeroCoin);
        ShowMessage(GeneralText.SeasonRewardTitle, text);
        var arena = MenuWindows.Find<PVPMainUI>(enUIType.DUNGEON_PVP);
        if (arena != null) arena.RecvRewardSeason();
        return true;
    }

    public override bool Rmi_GetRealTimePvPRankInfoList(_stGetRealTimePvPRankInfoListAck stAck)
    {
        EndRequest();
        return HandOn(OnGetRankListEvent, stAck);
    }

    public override bool Rmi_ErrorRank(_enRankError enError)
    {
        EndRequest();
        var hasText = enError is _enRankError.enRank_NotReward or _enRankError.enRank_Failed;
        return ShowError(GeneralText.Ranking, hasText ? TextOr(GeneralText.NoSeasonReward) : enError.ToString());
    }

    // No window asks for these.
    public override bool Rmi_GetRankDetailInfo(_stGetRankDetailInfoAck stAck) => true;
    public override bool Rmi_GetRealTimePvPRankReward(_stGetRealTimePvPRankRewardAck stAck) => true;
    public override bool Rmi_GetRealTimePvPRankDetailInfo(_stGetRealTimePvPRankDetailInfoAck stAck) => true;
}
