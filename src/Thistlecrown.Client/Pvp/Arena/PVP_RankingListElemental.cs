/*
 * Shows one ranked player, from either of two kinds of entry. Init takes a _stRankInfo and SetData
 * a _stPvPRankInfo; each loads its own grade table, looks the grade up there and hands the plain
 * values to Show, which writes the widgets. A click on the detail button requests that player's
 * team, and RecvPvpDetailInfo passes the answer, with the entry kept by Init, to the arena window.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One row of an arena ranking: place, grade, leader, level, name, rating, VIP grade, and a way to the player's team.</summary>
public sealed class PVP_RankingListElemental : Component
{
    public static readonly PanelDeclaration<PVP_RankingListElemental> Panel = new(BUNDLELIST.PREFABS_UI_DUNGEON, "RankingListElemental");

    public TextLabel m_PVPRanking;
    public TextLabel m_PVPCharacterLevel;
    public TextLabel m_PVPCharacterName;
    public TextLabel m_PVPRankingPoint;
    public TextLabel m_PvPRankingGrade;
    public TextLabel? m_PVPGrade;
    public TextLabel m_vipLevellbl;
    public PictureSprite m_pRankingIcon;
    public PictureSprite m_pLeaderCreatureIcon;
    public AtlasSprite m_vipLevelimg;
    public SceneObject m_ImgBGMe;
    public SceneObject _detailButton;

    /// <summary>
    /// Set by Init alone. A row filled through SetData has null here, and its detail click ends
    /// after the sound.
    /// </summary>
    private _stRankInfo? _rankInfo;

    public _stRankInfo? Entry => _rankInfo;

    public void Init(_stRankInfo entry)
    {
        CDATA_PVP_GRADE.LoadIfEmpty();
        _rankInfo = entry;
        var isOwn = entry.kCharNo == UserInfo.Instance.CharNo;
        m_ImgBGMe.SetShown(isOwn);
        // The player's own row gets the highlight in place of the detail button.
        _detailButton.SetShown(!isOwn);
        var grade = CDATA_PVP_GRADE.Get(entry.kRatingGrade);
        Show(entry.kRanking, entry.kCharName, entry.kRatingPoint, entry.kCharLevel, entry.kLeaderCreatureID, entry.kVIPLevel,
            grade?.GradeTitle, grade?.GradeIcon);
    }

    public void SetData(_stPvPRankInfo entry)
    {
        CDATA_PVP_RT_GRADE.LoadIfEmpty();
        m_ImgBGMe.SetShown(entry.kCharNo == UserInfo.Instance.CharNo);
        var grade = CDATA_PVP_RT_GRADE.Get(entry.kRatingGrade);
        Show(entry.kRanking, entry.kCharName, entry.kRatingPoint, entry.kCharLevel, entry.kLeaderCreatureID, entry.kVIPLevel,
            grade?.GradeTitle, grade?.GradeIcon);
    }

    public void OnPvpDetailInfo(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (_rankInfo == null) return;

        var net = CNetManager.Instance;
        // This row becomes the receiver before the request goes out, so the answer comes to the
        // row that was clicked.
        net.MatchStub.OnPvPUserDetailInfo = RecvPvpDetailInfo;
        net.SendPacket(net.MatchProxy.PvPUserDetailInfo, new _stPvPUserDetailInfoReq { kCharNo = _rankInfo.kCharNo },
            typeof(_stPvPUserDetailInfoAck));
    }

    public void RecvPvpDetailInfo(_stPvPUserDetailInfoAck answer)
    {
        var arena = MenuWindows.Find<PVPMainUI>(enUIType.DUNGEON_PVP);
        // The arena window is looked up when the answer arrives, since it may have closed in the
        // meantime; the answer is then dropped.
        if (_rankInfo != null && arena != null) arena.OpenPvpDetailInfo(_rankInfo, answer);
    }

    protected override void OnCreated() => PointerEvents.Of(_detailButton).Click = OnPvpDetailInfo;

    protected override void OnDestroyed()
    {
        // The button can be gone before the row is, so it is checked before its handler is taken
        // off.
        if (_detailButton != null) PointerEvents.Of(_detailButton).Click = null;
    }

    private void Show(uint ranking, string name, int rating, ushort level, CreatureId leader, _enVIPGrade vip, int? title, string? icon)
    {
        m_PVPRanking.Text = ranking.ToString(CultureInfo.InvariantCulture);
        m_PVPCharacterName.ShowWritten(name);
        m_PVPRankingPoint.Text = rating.ToString(CultureInfo.InvariantCulture);
        m_PVPCharacterLevel.Text = $"{GetData(GeneralText.Lv)}{level}";
        // Title and icon are null when the grade has no table row; the label and the emblem then
        // keep what they showed.
        if (title is { } text) m_PvPRankingGrade.Text = GetData(text);
        if (icon != null) PVPMainUI.ShowRankingIcon(m_pRankingIcon, icon);
        if (CDATA_CREATURE_NEWVER.Get(leader) is { } row
            && UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon) is { } head)
        {
            m_pLeaderCreatureIcon.Sprite = head;
        }

        // Values below VIP_Grade_1 count as 0, both in the label and in the image lookup; -1 would
        // show as 0, while VIP_Grade_1 and above keep their own number.
        var grade = vip < _enVIPGrade.VIP_Grade_1 ? 0 : (int)vip;
        m_vipLevellbl.Text = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.VipLevel), grade);
        if (CDATA_VIP.Get((_enVIPGrade)grade) is { szGradeImg.Length: > 0 } row2) m_vipLevelimg.UseSprite(row2.szGradeImg);
    }
}
