/*
 * Answers the raid window's buttons, mostly by sending a request whose answer is handled in the
 * window's Recv methods. Each request puts its handler on the stub before the packet goes out, so
 * the handler is in place when the answer comes. The three card buttons differ only in level and
 * ranking type and share OpenCard.
 */
namespace Thistlecrown.Client;

// What the raid window's buttons do.
public sealed partial class GuildRaidWindow
{
    /// <summary>Nothing at all, not even a sound, while no reward waits.</summary>
    public void OnReward(SceneObject? go)
    {
        if (Account.GuildRaidRewardState != _enGuildRaidRewardState.enGuildRaidRewardState_Recv) return;

        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.GuildRaidStub.OnGuildRaidGetReward = RecvGuildRaidReward;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidGetReward, new _stGuildRaidGetRewardReq(), typeof(_stGuildRaidGetRewardAck));
    }

    public void OnRanking(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.GuildRaidStub.OnGuildRaidRankList = RecvGuildRaidRankList;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidGetRankList,
            new _stGuildRaidGetRankListReq { kRankType = _enGuildRaidRankType.enGuildRaidRankType_Total_Week },
            typeof(_stGuildRaidGetRankListAck));
    }

    public void OnEasyOpen(SceneObject? go) => OpenCard(go, 1, _enGuildRaidRankType.enGuildRaidRankType_Member_Easy);

    public void OnNormalOpen(SceneObject? go) => OpenCard(go, 2, _enGuildRaidRankType.enGuildRaidRankType_Member_Normal);

    public void OnHardOpen(SceneObject? go) => OpenCard(go, 3, _enGuildRaidRankType.enGuildRaidRankType_Member_Hard);

    /// <summary>
    /// The tip field goes in by reference, so Hold can set it and the window keeps the same tip
    /// between presses.
    /// </summary>
    public void OnHelpTooltip(SceneObject go, bool state) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpTipButton, GuildraidHelp.GuildRaid, state);

    /// <summary>A card whose difficulty has no row today keeps the raid opened before.</summary>
    private void OpenCard(SceneObject? go, int level, _enGuildRaidRankType rankType)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Chosen before the request, because RecvGuildRaidMemberRankList opens the ready window
        // for whatever raid this field then names.
        if (_todayGuildRaidTableList.Find(row => row.SetLevel == level) is { } row) _currentGuildRaidType = row.GuildRaidID;
        RequestGuildRaidMemberRankList(rankType);
    }
}
