/*
 * Leads from a press on a start button to a battle request. DailyBattleStart turns the arena team
 * away, sends the enter request while an entry and a stage are there, and otherwise goes to
 * OfferEntry or says that no entry is left. A purchase comes back through OnRecvKeyChargeEvent,
 * which updates Day and runs DailyBattleStart again. Day holds the counts that the checks, the
 * price and the entries text read, so StartDungeonButton has to run whenever they change.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The start buttons, buying an entry, the advertisement, and the smaller controls.
public sealed partial class DailyDungeonReady
{
    /// <summary>
    /// The error's number serves as a text id, since Tell looks it up in the string table.
    /// </summary>
    private const int ArenaTeamText = (int)_enDailyDungeonError.ERR_SelectTeamPVP;

    /// <summary>
    /// OnCreated hooks these pairs and OnDestroyed unhooks them, so a button added here gets both.
    /// The two start buttons share a handler, because the counts in Day decide what happens and not
    /// the button pressed.
    /// </summary>
    private (SceneObject Button, Action<SceneObject> Click)[] Buttons =>
    [
        .. m_DayDifficultyObjList.Select(button => (button, (Action<SceneObject>)DifficultyClickEvent)),
        (m_RewardInfoButtonObj, OnDailyRewardInfoEvent),
        (m_WeatherInfoButtonObj, OnWeatherButtonEvent),
        (m_DayDungeonStartObj, OnDailyStartButtonEvent),
        (m_JewelDungeonStartGo, OnDailyStartButtonEvent),
        (m_ResetCountAdsBtn, OnResetCountAdsEvent),
        (m_BackBtnObj, OnClickBack),
    ];

    /// <summary>Shows the one start button that fits the entries left, and how many there are.</summary>
    public void StartDungeonButton(int iClearRemainCount)
    {
        // All three go off first, so that just one comes on below: the plain start with an entry
        // left, the diamond start with none left but a charge open, the disabled one with neither.
        m_DayDungeonStartObj.Active = m_JewelDungeonStartGo.Active = _dayDungeonStartDisalbe.Active = false;
        m_fxButton.Active = true;
        var charges = (int)Day.kChargeCount;
        // The remaining entries come from the argument but the charges from Day, so
        // Day.kChargeCount has to be up to date before the call.
        m_CompleteCountValueLbl.Text = EntriesText(iClearRemainCount, charges, _dailyMaxEnterCount);
        if (iClearRemainCount >= 1)
        {
            m_DayDungeonStartObj.Active = true;
            return;
        }

        m_JewelDungeonEnterCountLabel.Text = $"{PriceOf(charges)}";
        if (charges != 0) m_JewelDungeonStartGo.Active = true;
        else
        {
            m_fxButton.Active = false;
            _dayDungeonStartDisalbe.Active = true;
        }
    }

    public void OnDailyStartButtonEvent(SceneObject? source)
    {
        if (UtilFunc.EmptyCurrentTeamMember())
        {
            // The click sounds only on this refusal; DailyBattleStart picks a sound of its own for
            // each outcome.
            source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
            Tell(GeneralText.NoticeCaption, GeneralText.EmptyTeam);
            return;
        }

        DailyBattleStart();
    }

    /// <summary>
    /// Runs on a start click and again when a bought entry arrives, so it takes no source and
    /// checks team and counts each time.
    /// </summary>
    public void DailyBattleStart()
    {
        var teams = Account.CreatureTeam;
        // The team on the page becomes the current one before the checks, and stays so even if the
        // start is refused.
        teams.MyTeamIndex = m_CreatureTeamMenuElement.UITeamIndex;
        var team = UtilFunc.ChangeTeamIdx2Enum(teams.MyTeamIndex);
        if (team == _enCreatureTeamType.TEAMPVP)
        {
            SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
            Tell(GeneralText.AlertTitle, ArenaTeamText);
            return;
        }

        // The request names its map by the stage, so none is sent while m_StageData is null.
        if (Day.kRemainingCount != 0 && m_StageData != null)
        {
            SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_START);
            var request = new _stDailyDungeonBattleEnterReq { kMapStage = m_StageData.m_enMapStage, kTeamIndex = team };
            Net.SendPacket(Net.DailyDungeonProxy.DailyDungeonBattleEnter, request, typeof(_stBattleStartAck));
            return;
        }

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (Day.kChargeCount != 0) OfferEntry();
        else Tell(GeneralText.AlertTitle, GeneralText.NoEntriesLeft);
    }

    /// <summary>
    /// The popup calls this when the player accepts the price. The handler is assigned before the
    /// packet goes out, so that it is in place when the answer comes.
    /// </summary>
    public void OnPurchaseEntryDailyCoupon()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_START);
        Net.m_DailyDungeonStub.OnRecvDailyKeyChargerEvent = OnRecvKeyChargeEvent;
        Net.SendPacket(Net.DailyDungeonProxy.DailyDungeonKeyCharge, new _stDailyDungeonKeyChargeReq(), typeof(_stDailyDungeonKeyChargeAck));
    }

    /// <summary>The bought entry is used at once.</summary>
    public void OnRecvKeyChargeEvent(_stDailyDungeonKeyChargeAck data)
    {
        if (m_ReCompoundPopup != null) m_ReCompoundPopup.CloseUI();
        // The values are written into the object that Day returns, so the button, the price and
        // the start check below all see the new counts.
        var bought = data.stUpdateDungeonInfo;
        (Day.kDayType, Day.kRemainingCount, Day.kUpdateTime, Day.kChargeCount) =
            (bought.kDayType, bought.kRemainingCount, bought.kUpdateTime, bought.kChargeCount);
        StartDungeonButton(Day.kRemainingCount);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, data.kUpdateDia);
        // With kRemainingCount now above 0, this second run reaches the enter request instead of
        // the offer.
        DailyBattleStart();
    }

    public void OnGoToTheShop()
    {
        if (m_ReCompoundPopup != null) m_ReCompoundPopup.CloseUI();
        var upper = UIControlManager.instance.UpperParts;
        if (upper != null) upper.GotoShop(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Diamonds);
    }

    public void OnResetCountAdsEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var time = TimeManager.Instance;
        if (!time.IsReadyAds(time.AdvTrialKeyDate))
        {
            Tell(GeneralText.NoticeCaption, GeneralText.AbyssERRAdvCoolTime);
            return;
        }

        // The loading cover stays until OnAdvertEnded takes it off, whatever the result.
        UIControlManager.instance.ShowLoading(true);
        time.adsManager.ShowReward(OnAdvertEnded);
    }

    public void ResetCountAds()
    {
        OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, "TrialsResetCount"));
        var request = new _stAdvertisingViewReq { enAdvType = _enAdvertisingType.enAdv_Trial_Key };
        Net.SendPacket(Net.MatchProxy.AdvertisingView, request, typeof(_stAdvertisingViewAck));
    }

    /// <summary>The answer to a watched advertisement brings back the day's entries.</summary>
    public void AdsResetCount(int count)
    {
        StartDungeonButton(count);
        // The button got the count as its argument, so Day may follow after it. kRemainingCount is
        // a byte: only a count from 0 to 255 is kept whole.
        Day.kRemainingCount = (byte)count;
    }

    public void OnDailyRewardInfoEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        if (m_DailyDungeonRewardInfoElement != null) m_DailyDungeonRewardInfoElement.OpenUI();
    }

    /// <summary>
    /// The popup gets the object that SetWeather fills, so it shows the same weather as the
    /// window's icon.
    /// </summary>
    public void OnWeatherButtonEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_BattleWeatherInfoUI != null) m_BattleWeatherInfoUI.OpenUI(m_WeatherData);
    }

    public void OnTeamEditMenu(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        CloseUI();
        UIControlManager.instance.ShowWindow(enUIType.EDIT_TEAM);
    }

    public void EnemyItemClick(SceneObject source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The place is read from the icon's name: "CreatureEnemy3" gives 3, which is also the
        // index in _MonsterSpawns. A name without a number after the prefix would make the parse
        // throw.
        var index = int.Parse(source.Name[EnemyIconName.Length..]);
        if (index >= _MonsterSpawns.Count) return;

        // Made on the first click and reused, with new enemy data, on later ones.
        if (m_PopupEnemyDetailElement == null) m_PopupEnemyDetailElement =
            EnemyDetailElement.Create(Owner, EnemyDetailElement.enDetailType.Enemy);
        m_PopupEnemyDetailElement.SetEnemyData(_MonsterSpawns[index]);
        m_PopupEnemyDetailElement.OpenUI();
    }

    /// <summary>
    /// The tip lives as long as the press: pressing makes it, releasing destroys it and clears the
    /// field so that the next press can make another.
    /// </summary>
    public void OnItemDetailInfo(SceneObject source, bool isPressed)
    {
        if (!isPressed)
        {
            if (_simpleEtcTip != null) _simpleEtcTip.Owner.Destroy();
            _simpleEtcTip = null;
            return;
        }

        // Nothing opens while a tip is still up or before ShowReward has set an item.
        if (_simpleEtcTip != null || _ItemInfo == null) return;

        _simpleEtcTip = SimpleEtcTip.Panel.Make(_rewardIcon);
        if (_simpleEtcTip != null) _simpleEtcTip.OpenUI(_ItemInfo, _rewardIcon, TipDepth);
    }

    public void OnHelpTooltip(SceneObject source, bool isPressed) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpButton, ModesHelp.DailyDungeon, isPressed);

    protected override void OnCreated()
    {
        foreach (var (button, click) in Buttons) PointerEvents.Of(button).Click = click;
        // The team editor is reached from the team's page, to which CreateTeamPage hands
        // OnTeamEditMenu.
        m_GogoTeamEditButtonObj.Active = false;
        PointerEvents.Of(_rewardIcon).Press = OnItemDetailInfo;
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnActivated() => UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory._enCategory_Max);

    protected override void OnFrame()
    {
        // Read every frame because the flag changes outside this window: DailyDungeonResult clears
        // it after a win.
        _isDailyKeyFullNew.Active = Account.otherNew.IsDailyKeyFull;
        var time = TimeManager.Instance;
        // The countdown is written only while the advertisement is cooling down; once it is ready,
        // the label keeps its last text.
        if (!time.IsReadyAds(time.AdvTrialKeyDate)) m_ResetCountAdsRemainTimeLabel.Text =
            $"{time.GetAdsRemainTime(time.AdvTrialKeyDate):HH:mm:ss}";
    }

    protected override void OnDestroyed()
    {
        foreach (var (button, _) in Buttons) PointerEvents.Of(button).Click = null;
        // The enemy icons are not among Buttons, so their clicks are cleared separately, skipping
        // icons that are gone.
        foreach (var icon in m_EnemyItemElementList.Where(icon => icon != null)) PointerEvents.Of(icon).Click = null;
        if (m_ReCompoundPopup != null) m_ReCompoundPopup.Owner.Destroy();
        m_ReCompoundPopup = null;
    }

    /// <summary>The entries left: of the day's free ones while none was bought, else of the bought ones.</summary>
    private static string EntriesText(int remaining, int charges, int freeEntries)
    {
        // charges counts the purchases still open: with no entry left and one purchase open, the
        // text gets 1 and 2.
        if (remaining < 1) return string.Format(GetData(GeneralText.ExtraEntries), charges, EntriesBoughtAtMost);

        // All purchases still open means none was bought, so the free entries are counted. After
        // one purchase, 1 remaining and 1 charge give 2 of 2, as the bought entry is not used yet.
        return charges == EntriesBoughtAtMost
            ? string.Format(GetData(GeneralText.DailyEntries), remaining, freeEntries)
            : string.Format(GetData(GeneralText.ExtraEntries), remaining + charges, EntriesBoughtAtMost);
    }

    private static void Tell(int title, int text) => Receiving.ShowMessage(title, GetData(text));

    /// <summary>
    /// With both purchases open the first price applies, with any other count the second.
    /// </summary>
    private int PriceOf(int charges) => (int)FixedConstants.Of(charges == extendEntryMaxPoint
        ? _enConstant.DailyStage_FirstDiacount
        : _enConstant.DailyStage_SecondDiacount);

    /// <summary>Offers an entry for diamonds, or the shop when there are too few.</summary>
    private void OfferEntry()
    {
        // Made on the first offer and kept for later ones. If it can't be made, no offer appears.
        if (m_ReCompoundPopup == null)
        {
            m_ReCompoundPopup = ReCompoundPopup.Panel.Make(Owner);
        }

        if (m_ReCompoundPopup == null) return;

        var price = (ulong)PriceOf(Day.kChargeCount);
        // A balance equal to the price is enough to buy.
        if (Account.iDiaCount < price)
        {
            // Both branches set the flag, the texts and the callback, because the reused popup
            // would otherwise keep those of the offer before.
            m_ReCompoundPopup.ShowShopFlag(true);
            m_ReCompoundPopup.SetString(GeneralText.NoticeTitle, GeneralText.NotEnoughDiamondsForEntry, ReCompoundPopup.NoText);
            m_ReCompoundPopup.SetConsumeData(ReCompoundPopup.NoText, 0, OnGoToTheShop);
        }
        else
        {
            m_ReCompoundPopup.ShowShopFlag(false);
            m_ReCompoundPopup.SetString(GeneralText.NoticeTitle, GeneralText.BuyEntryQuestion, GeneralText.StartBattle);
            m_ReCompoundPopup.SetConsumeData(GeneralText.BuyEntryQuestion, price, OnPurchaseEntryDailyCoupon);
        }

        m_ReCompoundPopup.OpenUI();
    }

    /// <summary>
    /// Only a finished advertisement asks the server for the entries and only a failed one is
    /// reported; any other result just ends the loading.
    /// </summary>
    private void OnAdvertEnded(ResultType result)
    {
        UIControlManager.instance.ShowLoading(false);
        if (result == ResultType.Failed) Tell(GeneralText.NoticeTitle, GeneralText.AdvertFailed);
        else if (result == ResultType.Finished) ResetCountAds();
    }
}
