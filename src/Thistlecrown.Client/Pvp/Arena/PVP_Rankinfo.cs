/*
 * Fills one row of the grade table from the CDATA_PVP_GRADE row of the grade it is given. SetData
 * writes the reward, title and emblem, shows the flag only when the grade equals the player's own,
 * and words the requirement by grade. The numbers go into patterns that Format reads by string id.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;
using Grade = Thistlecrown.Tables.DATA_PVP_GRADE._enPvPGrade;

namespace Thistlecrown.Client;

/// <summary>One grade of the reward table: emblem, name, what it takes, its reward, and a mark on the player's own.</summary>
public sealed class PVP_Rankinfo : Component
{

    public TextLabel m_RewardCount;
    public TextLabel m_RankName;
    public TextLabel m_RankPercent;
    public TextLabel? m_lbMyRanking;
    public SceneObject m_MyRankFlag;
    public PictureSprite m_pRankingIcon;

    public void SetData(Grade grade, Grade userGrade)
    {
        // A grade without a table row leaves the widgets as they were.
        if (CDATA_PVP_GRADE.Get(grade) is not { } row) return;

        m_RewardCount.Text = Format(GeneralText.RewardCount, row.DisplayRewardCount);
        m_RankName.Text = GetData(row.GradeTitle);
        PVPMainUI.ShowRankingIcon(m_pRankingIcon, row.GradeIcon);
        m_MyRankFlag.SetShown(grade == userGrade);
        // The open ends need one bound: Master_01 uses GradeCon1, Rookie_03 GradeCon2. Gold_02
        // with 1500 and 1599 takes the default case and shows both.
        m_RankPercent.Text = grade switch
        {
            Grade.Grade_Champion or Grade.Grade_Legend => Format(GeneralText.GradePlaces, row.GradeCon1, row.GradeCon2),
            Grade.Grade_Master_01 => Format(GeneralText.GradeFrom, row.GradeCon1),
            Grade.Grade_Rookie_03 => Format(GeneralText.GradeBelow, row.GradeCon2),
            _ => Format(GeneralText.GradeSpan, row.GradeCon1, row.GradeCon2),
        };
        m_lbMyRanking.Write(GetData(GeneralText.MyGradeMark));
    }

    private static string Format(int textId, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, GetData(textId), values);
}
