/*
 * Fills the reward table, one PVP_Rankinfo for each grade, and marks the row of the player's own
 * grade. OnFirstFrame wires the accept button and calls init, which writes the heads, loads the
 * grade table, reads the player's grade and then passes each grade to its row. The rows look up
 * their own data, so the grade table has to be loaded before they are filled.
 */
using static Thistlecrown.Client.StringTableManager;
using Grade = Thistlecrown.Tables.DATA_PVP_GRADE._enPvPGrade;

namespace Thistlecrown.Client;

/// <summary>The table of the arena's seventeen grades and their season rewards. It is filled once, when first shown.</summary>
public sealed class PVP_RewardInfo : UIWindowPopup
{
    /// <summary>The heads over a column of grades.</summary>
    public const int HeadCount = 5;

    public TextLabel Title;
    public TextLabel title_AddReward;
    public TextLabel rank_1;
    public TextLabel rank_2;
    public TextLabel rank_3;
    public TextLabel rank_4;
    public TextLabel m_BtnAccept;
    public SceneObject m_BtnAcceptGo;
    public PVP_Rankinfo m_Rank_Chanpion;
    public PVP_Rankinfo m_Rank_Legend;
    public PVP_Rankinfo m_Rank_Master1;
    public PVP_Rankinfo m_Rank_Master2;
    public PVP_Rankinfo m_Rank_Master3;
    public PVP_Rankinfo m_Rank_Gold1;
    public PVP_Rankinfo m_Rank_Gold2;
    public PVP_Rankinfo m_Rank_Gold3;
    public PVP_Rankinfo m_Rank_Silver1;
    public PVP_Rankinfo m_Rank_Silver2;
    public PVP_Rankinfo m_Rank_Silver3;
    public PVP_Rankinfo m_Rank_Bronz1;
    public PVP_Rankinfo m_Rank_Bronz2;
    public PVP_Rankinfo m_Rank_Bronz3;
    public PVP_Rankinfo m_Rank_Rookie1;
    public PVP_Rankinfo m_Rank_Rookie2;
    public PVP_Rankinfo m_Rank_Rookie3;

    /// <summary>The heads over the second column, which repeat those over the first.</summary>
    public TextLabel[] m_SecondHeads = [];

    public void init()
    {
        title_AddReward.Text = GetData(GeneralText.GradeRewardHead);
        (rank_1.Text, rank_2.Text, rank_3.Text, rank_4.Text) =
            (GetData(GeneralText.GradeEmblemHead), GetData(GeneralText.GradeNameHead), GetData(GeneralText.GradeNeedsHead),
                GetData(GeneralText.GradeMineHead));
        // This copies finished texts, so it has to follow the assignments above. Pairs go by
        // position, with the reward head fourth and rank_4 last, and Zip stops at the shorter
        // side: an empty m_SecondHeads copies nothing.
        foreach (var (head, copy) in new[] { rank_1, rank_2, rank_3, title_AddReward, rank_4 }.Zip(m_SecondHeads)) copy.Text = head.Text;
        Title.Text = GetData(GeneralText.ArenaGrades);
        m_BtnAccept.Text = GetData(GeneralText.OK);

        // PVP_Rankinfo.SetData returns without writing when its grade has no row, so an unloaded
        // table would leave the rows unfilled.
        CDATA_PVP_GRADE.LoadIfEmpty();
        // Without player data the grade is -1, a mark for no grade, so that no row is flagged as
        // the player's.
        var userGrade = GameSceneManager.Instance.PVPUserData is { } user ? user.ratingGrade : (Grade)(-1);
        (Grade, PVP_Rankinfo)[] rows =
        [
            (Grade.Grade_Champion, m_Rank_Chanpion), (Grade.Grade_Legend, m_Rank_Legend), (Grade.Grade_Master_01, m_Rank_Master1),
            (Grade.Grade_Master_02, m_Rank_Master2), (Grade.Grade_Master_03, m_Rank_Master3), (Grade.Grade_Gold_01, m_Rank_Gold1),
            (Grade.Grade_Gold_02, m_Rank_Gold2), (Grade.Grade_Gold_03, m_Rank_Gold3), (Grade.Grade_Silver_01, m_Rank_Silver1),
            (Grade.Grade_Silver_02, m_Rank_Silver2), (Grade.Grade_Silver_03, m_Rank_Silver3), (Grade.Grade_Bronze_01, m_Rank_Bronz1),
            (Grade.Grade_Bronze_02, m_Rank_Bronz2), (Grade.Grade_Bronze_03, m_Rank_Bronz3), (Grade.Grade_Rookie_01, m_Rank_Rookie1),
            (Grade.Grade_Rookie_02, m_Rank_Rookie2), (Grade.Grade_Rookie_03, m_Rank_Rookie3),
        ];
        // The pairs above tie each grade to its widget; a new grade needs both a field and a pair
        // to appear.
        foreach (var (grade, row) in rows) row.SetData(grade, userGrade);
    }

    protected override void OnFirstFrame()
    {
        PointerEvents.Of(m_BtnAcceptGo).Click = OnClickBack;
        // The player's grade is read at this moment. A later change shows only after another call
        // of init.
        init();
    }
}
