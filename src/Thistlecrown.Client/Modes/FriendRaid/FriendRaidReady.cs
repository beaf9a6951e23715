/*
 * Prepares one raid for battle and sends the join request. The raid window first calls
 * SetFriendRaidWindow, which links the two and closes this view, and later SetRaidReady with the
 * raid and its participants. SetRaidReady fills the view and keeps the raid, its table row, the
 * account's own entry and whether time has run out; RaidBattleStart later decides from these.
 * Opening and closing also write the window's RaidState, so it follows which view is shown. The
 * team page and the weather pop-up are made on first use and then kept.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The ready view of one raid inside the raid window: boss, time, weather, participants, key cost, the team and the
/// join.</summary>
public sealed class FriendRaidReady : UIWindow
{
    public static readonly PanelDeclaration<FriendRaidReady> Panel = new(BUNDLELIST.PREFABS_UI_FRIENDRAID, nameof(FriendRaidReady));

    private const int FairWeather = 0;

    public TextLabel m_TitleLbl;
    public SceneObject m_BackButton;
    public SceneObject m_ClearInfoButton;
    public TextLabel m_ClearInfoLbl;
    public FriendRaidClearInfoPopup m_ClearInfoPopup;
    public TextLabel m_MyRankLbl;
    public SceneObject m_WeatherButton;
    public AtlasSprite m_WeatherImg;
    public PictureSprite m_BossSpr;
    public TextLabel m_BossLevelLbl;
    public TextLabel m_BossNameLbl;
    public ProgressBar m_HpGauge;
    public TextLabel m_HpLbl;
    public TextLabel m_RemainTimeLbl;
    public ScrollView m_RankingScrollView;
    public GridLayout m_RankingGrid;

    /// <summary>Says so over the ranking while nobody has fought the raid.</summary>
    public TextLabel m_EmptyLbl;
    public TextLabel m_KeyCostLbl;
    public SceneObject m_StartButton;
    public TextLabel m_StartLbl;
    public SceneObject m_TeamEditButton;
    public TextLabel m_TeamEditLbl;

    /// <summary>Where the team's page goes.</summary>
    public SceneObject m_TeamParentObj;

    [RunTime] public bool m_isTeamChange;

    /// <summary>
    /// The ranking rows now shown. OnBackBtnEvent destroys their objects through this list;
    /// clearing it alone leaves the objects in the scene.
    /// </summary>
    private readonly List<FriendRaidRankingElement> m_RankingElementList = [];
    private readonly EnvironmentData m_WeatherData = new();
    private CreatureTeamMenuElement? m_CreatureTeamMenuElement;
    private BattleWeatherInfoUI? m_BattleWeatherInfoUI;
    private FriendRaidWindow? m_FriendRaidWindow;
    private CFriendRaid m_RaidReadyData = new();
    /// <summary>
    /// Null when the raid's id has no table row; the join then counts its cost as zero keys.
    /// </summary>
    private DATA_FRIENDRAID? m_RaidTblData;
    private DATA_MAP_STAGE? m_RaidMapTblData;
    /// <summary>
    /// An empty participant, not null, when the account has not fought, so rank and battle count
    /// can be read without a check.
    /// </summary>
    private CFriendRaidJoinUser m_MyRaidUserData = new();
    /// <summary>
    /// True when the raid had no running time left as SetRaidReady read it. RaidBattleStart refuses
    /// by this value and does not read the clock itself.
    /// </summary>
    private bool m_isBufferTime;

    private static UserInfo Account => UserInfo.Instance;
    private static CNetManager Net => CNetManager.Instance;

    public void SetFriendRaidWindow(FriendRaidWindow window)
    {
        // Stored before CloseUI below, which needs it to put the window into its list state.
        m_FriendRaidWindow = window;
        WindowType = enUIType.RAID_READY;
        m_ClearInfoPopup.CloseUI();
        CloseUI();
    }

    public void SetRaidReady(CFriendRaid aRaidData, List<CFriendRaidJoinUser> vJoinUsers)
    {
        // Done first because the own entry's kRaidRank and the order of the rows below both depend
        // on it.
        FriendRaidRules.RankByScore(vJoinUsers);
        m_isBufferTime = false;
        m_RankingElementList.Clear();
        // Must come before the team page is used below, where it is taken to be non-null.
        CreateTeamPage();
        m_MyRaidUserData = vJoinUsers.Find(user => user.kCharNo == Account.CharNo) ?? new CFriendRaidJoinUser();
        m_RaidReadyData = aRaidData;
        m_CreatureTeamMenuElement!.UpdateTeamInfo(WindowType, 0);
        m_RaidTblData = CDATA_FRIENDRAID.Get(aRaidData.kFriendRaidID);
        // The map stage hangs on the raid's row, so a missing raid row means no stage and the
        // weather is left unchanged.
        m_RaidMapTblData = m_RaidTblData == null ? null : CDATA_MAP_STAGE.Get(m_RaidTblData.enMapStage);
        SetTexts();
        if (m_RaidMapTblData != null) SetWeather(m_RaidMapTblData.m_iWeatherPattern);
        CreateWeatherPopup();

        m_MyRankLbl.Text = string.Format(GetData(GeneralText.Rank), m_MyRaidUserData.kRaidRank);
        if (m_RaidTblData is { } row)
        {
            m_BossSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_FRIENDRAID, row.enRaidBannerImage);
            m_BossLevelLbl.Text = FriendRaidRules.DifficultyName(row.iIndex);
            m_BossNameLbl.Text = GetData(row.iRaidStageName);
            // Dividing as float keeps the fraction, and a row with zero health shows an empty
            // gauge instead of dividing by zero.
            m_HpGauge.Value = row.iBossHP > 0 ? (float)aRaidData.kBossHP / row.iBossHP : 0;
            m_HpLbl.Text = $"{UtilFunc.CurrencyFormat(aRaidData.kBossHP)} / {UtilFunc.CurrencyFormat(row.iBossHP)}";
            m_KeyCostLbl.Text = $"{row.iRaidTicketCost}";
        }

        // The whole span decides whether the raid has ended, as the account's own rule does.
        var left = FriendRaidRules.TimeLeft(aRaidData.kRaidEndTime);
        m_RemainTimeLbl.Text = FriendRaidRules.ReadyTimeText(left);
        m_isBufferTime = !FriendRaidRules.IsRunning(left);

        foreach (var (index, user) in vJoinUsers.Index())
        {
            var ranking = FriendRaidRankingElement.Panel.Make(m_RankingGrid.Owner);
            if (ranking == null) continue;

            // Named by its place in the ranked list, counting from 0, before the grid below sorts
            // by number.
            ranking.Owner.Name = $"{index}";
            ranking.SetRaidRanking(user);
            m_RankingElementList.Add(ranking);
        }

        m_EmptyLbl.Text = GetData(GeneralText.NobodyFoughtRaid);
        m_EmptyLbl.SetShown(vJoinUsers.Count == 0);
        // The sort has to be in place before Reposition lays the rows out, and the scroll position
        // is reset after the content has its new size.
        m_RankingGrid.CustomSort = UtilFunc.SortByNumber;
        m_RankingGrid.Reposition();
        m_RankingScrollView.ResetPosition();
    }

    public override void OpenUI()
    {
        if (m_FriendRaidWindow != null) m_FriendRaidWindow.RaidState = enFriendRaidState.RaidReady;
        base.OpenUI();
    }

    public override void CloseUI()
    {
        // Any way of closing puts the window back to its list, including the first call from
        // SetFriendRaidWindow.
        if (m_FriendRaidWindow != null) m_FriendRaidWindow.RaidState = enFriendRaidState.RaidList;
        base.CloseUI();
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        CloseUI();
        // The answer is false whatever the base call returned.
        return false;
    }

    public void UpdateTeamInfo(int iRecvTeamIndex)
    {
        if (m_CreatureTeamMenuElement == null) return;

        // The page's index is set before it is saved and redrawn, since neither of the next two
        // calls is given the received index.
        m_CreatureTeamMenuElement.UITeamIndex = iRecvTeamIndex;
        m_CreatureTeamMenuElement.SaveTeamIndex();
        m_CreatureTeamMenuElement.UpdateTeamInfo(WindowType, 0);
    }

    public void OnBattleStartBtnEvent(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // An empty team stops here with a message. RaidBattleStart does not repeat this test, so
        // calling it directly skips it.
        if (UtilFunc.EmptyCurrentTeamMember())
        {
            Receiving.ShowMessage(GeneralText.NoticeCaption, GetData(GeneralText.EmptyTeam));
            return;
        }

        RaidBattleStart();
    }

    /// <summary>A raid past its end, or too few keys, is refused before anything is sent.</summary>
    public void RaidBattleStart()
    {
        // The request carries no team, so the one picked on the page is made the account's current
        // team before anything is sent.
        if (m_CreatureTeamMenuElement != null) Account.CreatureTeam.MyTeamIndex = m_CreatureTeamMenuElement.UITeamIndex;
        var request = new _stFriendRaid_RaidJoinReq
        {
            kFriendRaidID = m_RaidReadyData.kFriendRaidID,
            kFriendRaidKey = m_RaidReadyData.kFriendRaidKey,
            kOpenCharNo = m_RaidReadyData.kOpenCharNo,
            kFriendRaidEndTime = m_RaidReadyData.kRaidEndTime,
        };
        // State and battle count go to the account before the checks below, so they are set even
        // when the join is refused. FriendRaidResult sets the count back to 0 when it is
        // destroyed.
        Account.enFriendRaidState = m_RaidReadyData.kFriedRaidState;
        Account.FriendRaidEnterCount = m_MyRaidUserData.kJoinCount;
        // Time is tested before keys, so a late raid is reported as late even when keys are also
        // short.
        if (m_isBufferTime)
        {
            Receiving.ShowMessage(GeneralText.AlertTitle, GetData(GeneralText.RaidTooLate));
            return;
        }

        // The exact cost is enough: with a cost of 5, five keys join and four are refused. This
        // compares but takes no keys.
        if (Account.KeyCount >= (ulong)(m_RaidTblData?.iRaidTicketCost ?? 0))
        {
            Net.SendPacket(Net.FriendRaidProxy.FriendRaid_Join, request, typeof(_stFriendRaid_RaidJoinAck));
            return;
        }

        Receiving.ShowMessage(GeneralText.AlertTitle, GetData(GeneralText.NotEnoughKeys));
    }

    public void OnBackBtnEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The row objects go before the list is cleared, as the list is what finds them; entries
        // that are already gone are skipped.
        foreach (var row in m_RankingElementList.Where(row => row != null)) row.Owner.DestroyNow();
        m_RankingElementList.Clear();
        if (m_FriendRaidWindow != null) m_FriendRaidWindow.ReadyFrameEvent();
        CloseUI();
    }

    public void OnGoToTeamEditEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // Closes the whole raid window, not just this view, before the team editor is shown.
        if (m_FriendRaidWindow != null) m_FriendRaidWindow.CloseUI();
        UIControlManager.instance.ShowWindow(enUIType.EDIT_TEAM);
    }

    public void OnClearInfoEvent(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        m_ClearInfoPopup.OpenUI();
    }

    public void OnWeatherEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The pop-up is handed the shared weather data that SetWeather filled, so it shows the
        // weather of the raid last set.
        if (m_BattleWeatherInfoUI != null) m_BattleWeatherInfoUI.OpenUI(m_WeatherData);
    }

    /// <summary>The weather in which the battle begins.</summary>
    public void SetWeather(int iStageWeatherPattern)
    {
        // Looks for the pattern's row that starts in round 1 and takes the last if several match.
        // A pattern with rows for rounds 1 and 4 gives the round 1 weather; a pattern with none
        // falls back to weather index 0.
        var opening =
            CDATA_ENVIRONMENT_WEATHERPATTERN.Rows.LastOrDefault(row => row.iPatternIndex == iStageWeatherPattern && row.iStartRound == 1);
        if (CDATA_ENVIRONMENT_WEATHER.Get(opening?.iWeatherIndex ?? FairWeather) is not { } weather) return;

        m_WeatherData.szTitle = GetData(weather.iWeatherTitle);
        m_WeatherData.szDesc = GetData(weather.iDetailDesc);
        // One icon name serves both the button here and the pop-up, so the two match.
        m_WeatherData.IconSpriteName = m_WeatherImg.SpriteName = weather.szWeatherIcon;
        m_WeatherData.AttiveClearOff();
    }

    protected override void OnActivated()
    {
        // This view's own edit button stays hidden; OnGoToTeamEditEvent is reached through the
        // team page, which receives it in CreateTeamPage.
        m_TeamEditButton.Active = false;
        PointerEvents.Of(m_BackButton).Click = OnBackBtnEvent;
        PointerEvents.Of(m_ClearInfoButton).Click = OnClearInfoEvent;
        PointerEvents.Of(m_StartButton).Click = OnBattleStartBtnEvent;
        PointerEvents.Of(m_WeatherButton).Click = OnWeatherEvent;
    }

    /// <summary>
    /// Mirrors OnActivated: a handler added there must be cleared here too.
    /// </summary>
    protected override void OnDeactivated()
    {
        PointerEvents.Of(m_BackButton).Click = null;
        PointerEvents.Of(m_ClearInfoButton).Click = null;
        PointerEvents.Of(m_StartButton).Click = null;
        PointerEvents.Of(m_WeatherButton).Click = null;
    }

    private void SetTexts()
    {
        m_TitleLbl.Text = GetData(GeneralText.Raid);
        m_ClearInfoLbl.Text = GetData(GeneralText.RaidRules);
        m_TeamEditLbl.Text = GetData(GeneralText.GoTeamEdit);
        m_StartLbl.Text = GetData(GeneralText.StartBattle);
    }

    private void CreateTeamPage()
    {
        // Called on each SetRaidReady, but the page is made once and reused.
        if (m_CreatureTeamMenuElement != null) return;

        var page = m_CreatureTeamMenuElement = CreatureTeamMenuElement.Panel.Make(m_TeamParentObj)!;
        // Takes this view's own offset out of the page's position and flattens its depth. A page
        // at X 100 in a view at X 30 ends at X 70, with Z 0.
        page.Owner.LocalPosition = (page.Owner.LocalPosition - Owner.LocalPosition) with { Z = 0 };
        page.SetUI(enUIType.RAID_READY, false, false, OnGoToTeamEditEvent);
        page.OpenUI();
    }

    private void CreateWeatherPopup()
    {
        if (m_BattleWeatherInfoUI != null) return;

        m_BattleWeatherInfoUI = BattleWeatherInfoUI.Panel.Make(Owner);
        // If the pop-up can't be made, the field stays null, OnWeatherEvent does nothing beyond
        // the click, and the next SetRaidReady tries again.
        if (m_BattleWeatherInfoUI == null) return;

        m_BattleWeatherInfoUI.Owner.LocalPosition = Vector3.Zero;
        // Closed right after it is made, because it should appear on a press of the weather
        // button.
        m_BattleWeatherInfoUI.CloseUI();
    }
}
