/*
 * Shows one fighter of the versus display from a PvPCharacterData. PvPStartUI holds two of these,
 * fills each through Setdata and calls ShowFirstAttack on one. OnActivated hides that mark again,
 * so ShowFirstAttack has to come after the activation.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One side of the arena's versus display: name, place, rating, force, grade and the first-attack mark.</summary>
public sealed class PVP_VS : UIWindow
{
    public TextLabel UserName;
    public TextLabel Rank;
    public TextLabel Point;
    public TextLabel Force;
    public TextLabel Tag_Force;
    public SceneObject? firstattack;
    public PictureSprite m_pRankingIcon;

    public void Setdata(PvPCharacterData? record)
    {
        // A side without a record keeps its current texts.
        if (record == null) return;

        Force.Text = record.forcePoint.ToString(CultureInfo.InvariantCulture);
        Rank.Text = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.RankNumber), record.ranking);
        Point.Text = record.ratingPoint.ToString(CultureInfo.InvariantCulture);
        UserName.ShowWritten(record.nickName);
        // The emblem changes only when the grade has a table row.
        if (CDATA_PVP_GRADE.Get(record.ratingGrade) is { } grade) PVPMainUI.ShowRankingIcon(m_pRankingIcon, grade.GradeIcon);
    }

    public void ShowFirstAttack() => firstattack.SetShown(true);

    protected override void OnActivated()
    {
        Tag_Force.Text = GetData(GeneralText.TeamSpeed);
        firstattack.SetShown(false);
    }
}
