/*
 * Shows a found match: the stage's title and text, then level, name and rating for each side. The
 * overload of OpenUI that takes the own record and the matching answer fills the texts and then
 * opens the window. Both sides go through Show, which looks up the grade's table row for the
 * emblem. Opening hides the upper menu and closing brings it back, so the two overrides must stay
 * a pair.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The match that was found: the stage and both players with their grades.</summary>
public sealed class RealTimePvPMatchTeam : UIWindow
{
    public static readonly PanelDeclaration<RealTimePvPMatchTeam> Panel =
        new(BUNDLELIST.PREFABS_UI_REALTIMEPVP, nameof(RealTimePvPMatchTeam));

    /// <summary>
    /// The values are positions in both label arrays, so their order must match the order in which
    /// the labels are held.
    /// </summary>
    public enum enLabeltype { Lavel, Name, Point }

    public TextLabel _titleLabel;
    public TextLabel _titleDetailLabel;
    public TextLabel _bottomLabel;
    public TextLabel[] _playerTeamInfo = [];
    public PictureSprite _playerEleblem;
    public TextLabel[] _opponentTeamInfo = [];
    public PictureSprite _opponentEleblem;
    public AtlasSprite? _StageImg;

    private _stPvPRankInfo _MinePvPRankInfo = new();

    public void OpenUI(_stPvPRankInfo MinePvPRankInfo, _stPvPMatchingStartAck recvdata)
    {
        // Stored before SetPlayerInfo runs, because that method reads the record from this field.
        _MinePvPRankInfo = MinePvPRankInfo;
        SetStageInfo(recvdata.kStage);
        SetPlayerInfo(MinePvPRankInfo);
        SetEnemyInfo(recvdata);
        _bottomLabel.Text = GetData(GeneralText.LiveReadyToFight);
        OpenUI();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        if (UIControlManager.instance != null) UIControlManager.instance.UpperMenuActive(false);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        if (UIControlManager.instance != null) UIControlManager.instance.UpperMenuActive(true);
    }

    public void SetStageInfo(_enMapStage kStage)
    {
        // A stage with no table row leaves both titles as they were.
        if (CDATA_PVP_RT_STAGE.Rows.FirstOrDefault(row => row.enPvPMap == kStage) is not { } stage) return;

        _titleLabel.Text = GetData(stage.iStageTitle);
        _titleDetailLabel.Text = GetData(stage.iStageString);
    }

    public void SetPlayerInfo(_stPvPRankInfo MinePvPRankInfo)
    {
        var mine = _MinePvPRankInfo;
        Show(_playerTeamInfo, _playerEleblem, mine.kRatingGrade, mine.kCharLevel, mine.kCharName, mine.kRatingPoint);
    }

    public void SetEnemyInfo(_stPvPMatchingStartAck recvdata) => Show(_opponentTeamInfo, _opponentEleblem, recvdata.kEnemyRatingGrade,
        recvdata.kEnemyCharLevel, recvdata.kEnemyName, recvdata.kEnemyRatingPoint);

    private static void Show(TextLabel[] labels, PictureSprite emblem, DATA_PVP_RT_GRADE._enPvPGrade grade, ushort level, string name,
        int rating)
    {
        // Nothing is written unless the grade has a row and the array holds at least three labels,
        // Point being index 2. A side is thus filled whole or left as it was.
        if (CDATA_PVP_RT_GRADE.Get(grade) is not { } row || labels.Length <= (int)enLabeltype.Point) return;

        PVPMainUI.ShowRankingIcon(emblem, row.GradeIcon);
        labels[(int)enLabeltype.Lavel].Text = $"{GetData(GeneralText.Lv)}{level}";
        labels[(int)enLabeltype.Name].Text = name;
        labels[(int)enLabeltype.Point].Text = rating.ToString(CultureInfo.InvariantCulture);
    }
}
