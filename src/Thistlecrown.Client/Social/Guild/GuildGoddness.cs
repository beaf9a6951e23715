/*
 * Shows the three tributes of a guild level side by side and sends the player's choice to the
 * server. Init loads the tables, remembers the guild's own level and calls SetGoddnessData, which
 * rebuilds the columns for one level; the arrow buttons call it again with a neighbouring level. A
 * tribute button goes through Pay to OnTribute, which checks the day and the price before it
 * sends. The own and the displayed level are compared on each rebuild to decide whether the
 * tribute buttons appear.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The tribute window: the free, fine and royal tribute of one guild level, each with its goddess, price and what it gives. The
/// player may look at other levels, but pays only the own level's tributes, once a server day.
/// </summary>
public sealed class GuildGoddness : UIWindowPopup
{
    public static readonly PanelDeclaration<GuildGoddness> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildGoddness));

    /// <summary>
    /// The highest level that can be browsed to; OnRightClick stops here.
    /// </summary>
    private const int TopLevel = 10;

    public SceneObject m_CloseButton;
    public TextLabel m_TitleLabel;
    public TextLabel m_LevelTitleLabel;
    public SceneObject m_LeftButton;
    public SceneObject m_RightButton;
    /// <summary>
    /// The arrays are indexed by column: 0 free, 1 good, 2 extra. The two price arrays are the
    /// exception, because the free column has no price; there index 0 belongs to the good tribute
    /// and 1 to the extra one.
    /// </summary>
    public TextLabel[] m_ColumnTitleLabels = [];
    public PictureSprite[] m_GoddessSprites = [];
    public SceneObject[] m_TributeButtons = [];
    public TextLabel[] m_TributeButtonLabels = [];
    public SceneObject[] m_TooltipButtons = [];
    public ScrollView[] m_ScrollViews = [];
    public SceneObject[] m_Grids = [];
    public AtlasSprite[] m_PriceKindSprites = [];
    public TextLabel[] m_PriceLabels = [];
    public TextLabel m_LevelMismatchLabel;
    public TextLabel m_BottomLabel;
    public SceneObject m_HelpButton;
    public GuildGoddnessItemInfo? m_ItemInfoPopup;

    /// <summary>
    /// The own level is set by Init alone, while the displayed level follows each SetGoddnessData
    /// call.
    /// </summary>
    [RunTime] public DATA_GUILD_MAIN._enGuildLv _MyGuildLv = DATA_GUILD_MAIN._enGuildLv._enGuildLv_Max;
    [RunTime] public DATA_GUILD_MAIN._enGuildLv _DisplayGuildLv = DATA_GUILD_MAIN._enGuildLv._enGuildLv_Max;

    /// <summary>
    /// Holds the lines of all three columns together, so that a change of level can destroy them in
    /// one pass.
    /// </summary>
    private readonly List<GuildGoddnessText> _GuildGoddnessTextList = [];
    /// <summary>
    /// The row of the displayed level, from which Pay takes its tribute; null when that level has
    /// no row.
    /// </summary>
    private DATA_GUILD_MAIN? _GuildMainData;
    private SimpleHelpTip? _SimpleHelpTip;

    public IReadOnlyList<GuildGoddnessText> Lines => _GuildGoddnessTextList;

    public void Init(CGuildDetail guildDetail)
    {
        CDATA_GUILD_MAIN.LoadIfEmpty();
        CDATA_GUILD_TRIBUTE.LoadIfEmpty();
        m_TitleLabel.Text = GetData(GeneralText.Tribute);
        m_BottomLabel.Text = GetData(GeneralText.TributeHint);
        // The sort function has to be in place before SetGoddnessData lays out the grids, or the
        // first layout would not use the order of line kinds.
        foreach (var grid in m_Grids)
        {
            if (grid.TryGet<ChildLayout>(out var layout)) layout.CustomSort = SortByCustomType;
        }

        // Set before the call below, which compares it with the displayed level to show or hide
        // the tribute buttons.
        _MyGuildLv = guildDetail.kGuildLevel;
        SetGoddnessData(_MyGuildLv);
        if (CDATA_GUILD_MAIN.Get(_MyGuildLv) is { } own) m_LevelMismatchLabel.Text = string.Format(GetData(GeneralText.OtherLevelTributes),
            own.iGuildLv);
        foreach (var button in m_TooltipButtons) button.SetShown(false);
    }

    /// <summary>
    /// Rebuilds the whole window for one level. A level without a row is still stored as the
    /// displayed one, but the method returns before it touches the columns.
    /// </summary>
    public void SetGoddnessData(DATA_GUILD_MAIN._enGuildLv kGuildLevel)
    {
        _DisplayGuildLv = kGuildLevel;
        _GuildMainData = CDATA_GUILD_MAIN.Get(kGuildLevel);
        if (_GuildMainData == null) return;

        m_LevelTitleLabel.Text = string.Format(GetData(GeneralText.GoddessLevel), _GuildMainData.iGuildLv);
        // The previous level's lines go first, since the grids are reused and would otherwise show
        // both levels' lines.
        foreach (var line in _GuildGoddnessTextList.Where(line => line != null)) line.Owner.DestroyNow();
        _GuildGoddnessTextList.Clear();
        // Both arrays follow the column order free, good, extra, so one index fits them and the
        // label arrays alike.
        var tributes = new[] { _GuildMainData.enTributeFree, _GuildMainData.enTributeGood, _GuildMainData.enTributeExtra };
        int[] titles = [GeneralText.FreeTribute, GeneralText.GoodTribute, GeneralText.ExtraTribute];
        for (var column = 0; column < 3; column++)
        {
            // The lines are added to the grid as a side effect of this call; the returned data
            // fills the labels and pictures outside the grid.
            if (SetTributeText(tributes[column], m_Grids[column]) is not { } data) continue;

            m_ColumnTitleLabels[column].Text = string.Format(GetData(titles[column]), _GuildMainData.iGuildLv);
            m_GoddessSprites[column].Sprite = data._GoddnessSprite;
            m_TributeButtonLabels[column].Text = data._TributeButtonText;
            if (column == 0) continue;

            // Shifted by one because the free column has no price label: column 1 writes to index
            // 0 and column 2 to index 1.
            m_PriceLabels[column - 1].Text = data._Price.ToString(CultureInfo.InvariantCulture);
            m_PriceKindSprites[column - 1].SpriteName = UtilFunc.GetWealthIconName(data._PriceType);
        }

        // At another level the tribute buttons give way to the label that names the own level, so
        // a click can only pay for a tribute of the own level.
        var isOwn = _DisplayGuildLv == _MyGuildLv;
        foreach (var button in m_TributeButtons) button.SetShown(isOwn);
        m_LevelMismatchLabel.SetShown(!isOwn);
        // The layout comes last, when all columns have their lines.
        for (var column = 0; column < 3; column++) GuildLook.Lay(m_Grids[column], m_ScrollViews[column]);
    }

    /// <summary>Puts one tribute's lines into its column; null when the tribute has no row.</summary>
    public TributeData? SetTributeText(DATA_GUILD_TRIBUTE._enTributeEnum TributeEnum, SceneObject TributeInfoGrid)
    {
        if (CDATA_GUILD_TRIBUTE.Get(TributeEnum) is not { } row) return null;

        var data = new TributeData
        {
            _PriceType = row.enPriceType, _Price = row.iPriceValue, _TributeButtonText = GetData(row.iTributeTitle),
            _GoddnessSprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_GODDNESS, row.sTributeObj),
        };
        // One value feeds two lines: an iGexp of 50 gives a guild experience line with 50 and a
        // contribution line with +50.
        if (row.iGexp > 0)
        {
            AddLine(TributeInfoGrid, string.Format(GetData(GeneralText.GuildExpLine), row.iGexp),
                GuildGoddnessText.enGuildGoddnessText_Type.GuildExp);
            AddLine(TributeInfoGrid, $"{GetData(GeneralText.Contribution)} +{row.iGexp}",
                GuildGoddnessText.enGuildGoddnessText_Type.GuildContribution);
        }

        // From here on each gain gets a line only when it is above zero, so a tribute without a
        // buff or key shows none for it.
        if (row.fbuff_Gold > 0) AddLine(TributeInfoGrid, Percent(GeneralText.BuffGoldLine, row.fbuff_Gold),
            GuildGoddnessText.enGuildGoddnessText_Type.BuffGold);
        if (row.fbuff_Cexp > 0)
            AddLine(TributeInfoGrid, Percent(GeneralText.BuffCreatureExpLine, row.fbuff_Cexp),
                GuildGoddnessText.enGuildGoddnessText_Type.BuffCreatureExpPercent);
        if (row.iKeyAmount > 0)
            AddLine(TributeInfoGrid, string.Format(GetData(GeneralText.TributeKeyLine), row.iKeyAmount),
                GuildGoddnessText.enGuildGoddnessText_Type.BuffRewardKey);
        return data;
    }

    public void OnFreeTribute(SceneObject? source) => Pay(source, 0);

    public void OnGoodTribute(SceneObject? source) => Pay(source, 1);

    public void OnExtraTribute(SceneObject? source) => Pay(source, 2);

    /// <summary>Once a server day, and only with the price in hand.</summary>
    public void OnTribute(DATA_GUILD_TRIBUTE._enTributeEnum TributeEnum)
    {
        // Compares calendar dates and not elapsed time: a tribute paid at 23:50 allows the next
        // one at 00:10 by the server's clock. The comparison also refuses when the stored date
        // lies ahead of the server's.
        if (UserInfo.Instance.GuildAttendanceTime.Date >= TimeManager.Instance.GetServerTime().Date)
        {
            GuildLook.Tell(GetData((int)_enGuildErr.enGuildERR_AlreadyAttendance));
            return;
        }

        if (!CheckTributePrice(TributeEnum)) return;

        var net = CNetManager.Instance;
        net.SendPacket(net.GuildProxy.GuildAttendance, new _stGuildAttendanceReq { kGuildTributeKind = TributeEnum },
            typeof(_stGuildAttendanceAck));
    }

    /// <summary>
    /// Returns true only when the tribute has a row, its currency is diamonds or gold, and the
    /// balance covers the price. Only a short balance shows a message; the other refusals are
    /// silent.
    /// </summary>
    public bool CheckTributePrice(DATA_GUILD_TRIBUTE._enTributeEnum TributeEnum)
    {
        if (CDATA_GUILD_TRIBUTE.Get(TributeEnum) is not { } row) return false;

        var account = UserInfo.Instance;
        // Null stands for a currency that cannot be paid here, which differs from a balance of 0:
        // a price of 0 passes with no gold, but not with an unknown currency.
        ulong? balance = row.enPriceType switch
        {
            DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType.ITEMTYPE_MI_DIA => account.iDiaCount,
            DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType.ITEMTYPE_MI_GOLD => account.Gold,
            _ => null,
        };
        if (balance == null) return false;
        // A negative price is raised to 0 before the cast, because as an unsigned number it would
        // become huge.
        if (balance >= (ulong)Math.Max(row.iPriceValue, 0)) return true;

        GuildLook.Tell(GetData((int)_enGuildErr.enGuildERR_WealthLack));
        return false;
    }

    /// <summary>
    /// Clamped to level 1: from level 1 the result is 1 again, and Browse then changes nothing.
    /// </summary>
    public void OnLeftClick(SceneObject? source) => Browse(source, Math.Max((int)_DisplayGuildLv - 1, 1));

    /// <summary>
    /// Clamped to TopLevel: 9 leads to 10, and 10 stays at 10.
    /// </summary>
    public void OnRightClick(SceneObject? source) => Browse(source, Math.Min((int)_DisplayGuildLv + 1, TopLevel));

    public void OnHelpTooltip(SceneObject source, bool pressed) => SimpleHelpTip.Hold(ref _SimpleHelpTip, m_HelpButton, GuildHelp.Goddess,
        pressed);

    /// <summary>Lines go in the order of their kinds; 0 when either is no line.</summary>
    public static int SortByCustomType(SceneObject a, SceneObject b) =>
        a.TryGet<GuildGoddnessText>(out var one) && b.TryGet<GuildGoddnessText>(out var other) ? one.TextType.CompareTo(other.TextType) : 0;

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_TributeButtons[0]).Click = OnFreeTribute;
        PointerEvents.Of(m_TributeButtons[1]).Click = OnGoodTribute;
        PointerEvents.Of(m_TributeButtons[2]).Click = OnExtraTribute;
        PointerEvents.Of(m_LeftButton).Click = OnLeftClick;
        PointerEvents.Of(m_RightButton).Click = OnRightClick;
        PointerEvents.Of(m_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnDestroyed()
    {
        foreach (var button in m_TributeButtons.Concat([m_CloseButton, m_LeftButton, m_RightButton])) PointerEvents.Of(button).Click = null;
        PointerEvents.Of(m_HelpButton).Press = null;
    }

    private void Pay(SceneObject? source, int column)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Without a row for the displayed level there is no tribute to pay for, so only the click
        // sound is heard.
        if (_GuildMainData == null) return;

        OnTribute(column switch
        {
            0 => _GuildMainData.enTributeFree,
            1 => _GuildMainData.enTributeGood,
            _ => _GuildMainData.enTributeExtra,
        });
    }

    private void Browse(SceneObject? source, int level)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // At either end of the range the clamped level equals the displayed one, and the rebuild
        // is skipped.
        if (level == (int)_DisplayGuildLv) return;

        SetGoddnessData((DATA_GUILD_MAIN._enGuildLv)level);
    }

    /// <summary>
    /// Makes one line in the grid and records it for the next cleanup. The type is what
    /// SortByCustomType orders by, so it decides the line's place in the column.
    /// </summary>
    private void AddLine(SceneObject grid, string text, GuildGoddnessText.enGuildGoddnessText_Type type)
    {
        var line = GuildGoddnessText.Panel.Make(grid);
        if (line == null) return;

        line.SetText(text, type);
        _GuildGoddnessTextList.Add(line);
    }

    /// <summary>
    /// Turns a fraction into a percentage with two decimals and a point in every culture: 0.125
    /// becomes "12.50".
    /// </summary>
    private static string Percent([TextId] int text, float fraction) =>
        string.Format(GetData(text), (fraction * 100).ToString("F2", CultureInfo.InvariantCulture));

    /// <summary>What one column shows of its tribute.</summary>
    public sealed class TributeData
    {
        public Sprite? _GoddnessSprite;
        public string _TributeButtonText = "";
        public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType _PriceType = DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType.ITEMTYPE_NONE;
        public int _Price;
    }
}
