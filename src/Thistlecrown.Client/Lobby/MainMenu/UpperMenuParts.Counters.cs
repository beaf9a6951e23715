/*
 * Fills the currency counters of the upper bar and decides which of them are on show. InfoUpdate,
 * which runs on creation and on activation, writes the amounts, while OnFrame keeps the key and
 * ticket counts current. SetChangeWealth derives the visible counters from a shop category, and
 * SetGuildRaidWealth builds on it to add the guild tokens. BindHelpTips, called from OnCreated,
 * ties touch areas to one shared tip, which is made at the first press and closed on release.
 */
using static Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

// The counters, which of them show, and the tips that explain them.
public sealed partial class UpperMenuParts
{
    /// <summary>
    /// The guild token counter has two places: x -245 by itself, and 143 units further left when
    /// the raid shards are on show too.
    /// </summary>
    private static readonly Vector3 TokenAlone = new(-245, 320, 0);
    private static readonly Vector3 TokenBesideShards = new(-388, 320, 0);

    public SceneObject _KeyObj;
    public TextLabel _KeyCountLabel;
    public SceneObject _PvPKeyObj;
    public TextLabel _PvPKeyCountLabel;
    public TextLabel m_GoldCntLabel;
    public TextLabel m_DiaCntLabel;
    public SceneObject m_FriendPointObj;
    public TextLabel m_FriendPointLabel;
    public SceneObject m_PvpMedalPointObj;
    public TextLabel m_PvpMedalLabel;
    public SceneObject m_RaidEquipmentPointObj;
    public TextLabel m_RaidEquipmentPointLabel;
    public SceneObject? _AbyssPointObj;
    public TextLabel? _AbyssPointLabel;
    public SceneObject? _HeroCoinObj;
    public TextLabel? _HeroCoinLabel;
    public SceneObject? _guildRaidToken;
    public TextLabel? _guildRaidTokenLabel;
    public SceneObject? _EventAssetObj;
    public TextLabel? _EventAssetLabel;

    public SceneObject? _KeySimpleHelpTipButton;
    public SceneObject? _PvPKeySimpleHelpTipButton;
    public SceneObject? _GoldSimpleHelpTipButton;
    public SceneObject? _DiaSimpleHelpTipButton;
    public SceneObject? _HeartSimpleHelpTipButton;
    public SceneObject? _PvPMedalSimpleHelpTipButton;
    public SceneObject? _RaidSimpleHelpTipButton;
    public SceneObject? _CashSimpleHelpTipButton;
    public SceneObject? _AbyssPointSimpleHelpTipButton;

    private SimpleHelpTip? _SimpleHelpTip;
    /// <summary>
    /// Read from the constants by Init; until then the ticket label shows a maximum of 0.
    /// </summary>
    private ulong _PvPTicketMax;

    public void InfoUpdate()
    {
        // A refresh also ends the announcement on show: its text is cleared and its line hidden.
        m_ChatOneLineLabel.Text = "";
        OnCloseSystemChat();

        WriteAmount(m_GoldCntLabel, Account.Gold);
        WriteAmount(m_DiaCntLabel, Account.iDiaCount);
        WriteAmount(m_FriendPointLabel, Account.FriendPoint);
        WriteAmount(m_PvpMedalLabel, Account.MedalCount);
        WriteAmount(m_RaidEquipmentPointLabel, Account.ShardPoint);
        WriteAmount(_AbyssPointLabel, Account.AbyssStone);
        WriteAmount(_HeroCoinLabel, Account.HeroCoin);
        WriteAmount(_guildRaidTokenLabel, Account.guildRaidToken);
        WriteAmount(_EventAssetLabel, Account.EventAsset);
    }

    /// <summary>
    /// The maximum is read at each call, whereas the ticket count below uses the value that Init
    /// stored.
    /// </summary>
    public void SetKeyCountLabel(ulong key) => _KeyCountLabel.Text = $"{key} / {TimeManager.Instance.KeyRechargeMax}";

    public void SetPvPKeyCountLabel(ulong key) => _PvPKeyCountLabel.Text = $"{key} / {_PvPTicketMax}";

    /// <summary>Shows the bar with the currency of a shop category beside gold and diamonds.</summary>
    public void SetChangeWealth(ShopCategory ChangeWealthType)
    {
        var category = ChangeWealthType;
        // Tickets take the place of the keys only when the PvP category is asked for while a PvP
        // window is open; asked for elsewhere, the same category keeps the keys.
        var showsTickets = category == Shop_Category_PvP && (IsOpen(enUIType.DUNGEON_PVP) || IsOpen(enUIType.DUNGEON_PVPREADY));
        SetActive(true);
        m_SettingObj.Active = true;
        (_KeyObj.Active, _PvPKeyObj.Active) = (!showsTickets, showsTickets);
        _PvPKeyPlusButton.SetShown(false);

        // Each counter is set both ways, so nothing stays on show from the previous category. The
        // lobby passes _enCategory_Max, which matches none of these tests and so hides them all.
        _HeroCoinObj.SetShown(category is Shop_Category_Special or Shop_Category_Creature);
        m_FriendPointObj.SetShown(category is Shop_Category_Diamonds or Shop_Category_Assets);
        m_RaidEquipmentPointObj.SetShown(category == Shop_Category_Raid);
        _AbyssPointObj.SetShown(category == Shop_Category_Black_market);
        m_PvpMedalPointObj.SetShown(category == Shop_Category_PvP);
        _EventAssetObj.SetShown(category == Shop_Category_Event);
        _guildRaidToken.SetShown(false);
        if (category == Shop_Category_Raid) ShowGuildTokens(TokenBesideShards);
    }

    public void SetGuildRaidWealth(ShopCategory ChangeWealthType)
    {
        // The order matters: SetChangeWealth hides the tokens, or puts them beside the shards for
        // the raid category, and the next call then shows them at TokenAlone in either case.
        SetChangeWealth(ChangeWealthType);
        ShowGuildTokens(TokenAlone);
    }

    private void ShowGuildTokens(Vector3 position)
    {
        if (_guildRaidToken != null) (_guildRaidToken.Active, _guildRaidToken.LocalPosition) = (true, position);
    }

    private void BindHelpTips()
    {
        // The two countdowns are passed as functions, so that the time left is read at the press
        // and not at binding.
        BindHelpTip(_KeySimpleHelpTipButton, () => Countdown(GeneralText.NextKey, TimeManager.Instance.GetKeyRemainTime()));
        BindHelpTip(_PvPKeySimpleHelpTipButton, () => Countdown(GeneralText.NextTicket, TimeManager.Instance.GetPVPKeyRemainTime()));
        BindHelpTip(_GoldSimpleHelpTipButton, GeneralText.GoldHelp);
        BindHelpTip(_DiaSimpleHelpTipButton, GeneralText.DiamondHelp);
        BindHelpTip(_HeartSimpleHelpTipButton, GeneralText.HeartHelp);
        BindHelpTip(_PvPMedalSimpleHelpTipButton, GeneralText.MedalHelp);
        BindHelpTip(_RaidSimpleHelpTipButton, GeneralText.ShardHelp);
        BindHelpTip(_CashSimpleHelpTipButton, GeneralText.CashHelp);
        BindHelpTip(_AbyssPointSimpleHelpTipButton, GeneralText.AbyssStoneHelp);
        // From here on the counter itself is the touch area, without a separate button.
        BindHelpTip(_HeroCoinObj, GeneralText.HeroCoinHelp);
        BindHelpTip(_EventAssetObj, GeneralText.EventAssetHelp);
        BindHelpTip(_guildRaidToken, GeneralText.GuildTokenHelp);
    }

    private void BindHelpTip(SceneObject? area, int textId) => BindHelpTip(area, () => StringTableManager.GetData(textId));

    private void BindHelpTip(SceneObject? area, Func<string> text)
    {
        // Assigning Press replaces a handler set earlier on the same area. The text is built anew
        // whenever the handler runs.
        if (area != null) PointerEvents.Of(area).Press = (go, state) => OnWealthHelpTip(go, state, text());
    }

    private void OnWealthHelpTip(SceneObject go, bool state, string text)
    {
        // Only a press makes the tip; a release before there is one ends at the next test.
        if (state && _SimpleHelpTip == null) _SimpleHelpTip = SimpleHelpTip.Panel.Make(Owner);
        if (_SimpleHelpTip == null) return;

        if (!state)
        {
            _SimpleHelpTip.CloseUI();
            return;
        }

        _SimpleHelpTip.Init(go, text);
        _SimpleHelpTip.OpenUI();
    }

    /// <summary>
    /// The cast comes before the division, so 125.9 seconds become 125, then 2 minutes and 5
    /// seconds. Minutes are not carried into hours: 3700 gives 61 and 40.
    /// </summary>
    private static string Countdown(int textId, double seconds) =>
        string.Format(StringTableManager.GetData(textId), (int)seconds / 60, (int)seconds % 60);

    private static void WriteAmount(TextLabel? label, ulong amount) => label.Write(UtilFunc.CurrencyFormat(amount));

    /// <summary>
    /// The var pattern matches null as well and only names the result, so the null test is needed;
    /// a window that is not found counts as closed.
    /// </summary>
    private static bool IsOpen(enUIType type) => MenuWindows.Find<UIWindow>(type) is var window && window != null && window.IsOpen;
}
