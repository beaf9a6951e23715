/*
 * Connects the lobby's buttons to page changes, ranking requests, the reward panel and the request
 * for the battle team. OnCreated fills the texts and attaches the handlers, and the three ranking
 * handlers meet in ShowTab. Paging and tabs both change _Page before they ask for a list, because
 * OnRecvRankList prints that field beside the page count when the answer comes.
 */
namespace Thistlecrown.Client;

// The lobby's buttons, wired when its object is made.
public sealed partial class RealTimePvPMainWindow
{
    public void OnTopRanking(SceneObject? source) => ShowTab(source, _TopRankingButton, _enRankType.eRANKTYPE_TOP);

    public void OnGroupRanking(SceneObject? source) => ShowTab(source, _GroupRankingButton, _enRankType.eRANKTYPE_GROUP);

    public void OnFriendRanking(SceneObject? source) => ShowTab(source, _FriendRankingButton, _enRankType.eRANKTYPE_FRIEND);

    public void OnClickNextRankPage(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The page is raised first and put back when it passes the last one: on page 3 of 3 it
        // becomes 4, fails the test and returns to 3 with no request.
        _Page++;
        if (_Page <= _MaxPage) RealTimePvPRankInfoListReq(_Page, _RankType);
        else _Page = _MaxPage;
    }

    public void OnClickPrevRankPage(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        if (_Page == 1) return;

        _Page--;
        RealTimePvPRankInfoListReq(_Page, _RankType);
    }

    public void OnRewradInfoButtonEvent(SceneObject? source)
    {
        if (realTimePvPRewardUI == null)
        {
            realTimePvPRewardUI = RealTimePvPReward.Panel.Make(Owner);
        }

        if (realTimePvPRewardUI != null) realTimePvPRewardUI.OpenUI();
    }

    public void OnBattleReadyButtonEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The answer's handler is set before the packet goes out, so it is in place when the team
        // arrives; it then opens the ready window.
        Net.BattleStub.OnGetRealTeamPvPTeam = OnRealPvPReadyEvent;
        Net.SendPacket(Net.BattleProxy.PvPBattleTeamGet, typeof(_stPvPBattleTeamGetAck));
    }

    protected override void OnCreated()
    {
        SetStringUI();
        PointerEvents.Of(_CloseButton).Click = OnClickBack;
        PointerEvents.Of(goRight_Bottom_ButtonNext).Click = OnBattleReadyButtonEvent;
        PointerEvents.Of(_TopRankingButton).Click = OnTopRanking;
        PointerEvents.Of(_GroupRankingButton).Click = OnGroupRanking;
        PointerEvents.Of(_FriendRankingButton).Click = OnFriendRanking;
        PointerEvents.Of(goLeft_PageCount_Next).Click = OnClickNextRankPage;
        PointerEvents.Of(goLeft_PageCount_Perv).Click = OnClickPrevRankPage;
        PointerEvents.Of(goRight_RewardInfo_rewardInfo).Click = OnRewradInfoButtonEvent;
    }

    protected override void OnDestroyed()
    {
        foreach (var button in (Component[])[_TopRankingButton, _GroupRankingButton, _FriendRankingButton])
        {
            if (button != null) PointerEvents.Of(button).Click = null;
        }

        foreach (var button in (SceneObject[])[_CloseButton, goRight_Bottom_ButtonNext, goLeft_PageCount_Next, goLeft_PageCount_Perv])
        {
            if (button != null) PointerEvents.Of(button).Click = null;
        }
    }

    private void ShowTab(SceneObject? source, MenuButton tab, _enRankType type)
    {
        // A tab that is already on ignores the tap, which also keeps the current page instead of
        // returning to 1.
        if (tab.state == ButtonState.On) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        _Page = 1;
        RealTimePvPRankInfoListReq(1, type);
    }
}
