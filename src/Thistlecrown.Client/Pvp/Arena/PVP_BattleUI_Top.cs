/*
 * Keeps a current and a maximum health total for each team and draws their ratio as a gauge. A
 * side's maximum has to be set before health is added, because additions are capped at it. Recount
 * rebuilds both totals from the living units, while the minus methods take a single loss off one
 * side; both ways end by redrawing the gauge. Names and leader portraits are filled in once, on
 * the first frame.
 */
namespace Thistlecrown.Client;

/// <summary>The arena battle's top bar: both names, both leaders, and a health gauge for each team as a whole.</summary>
public sealed class PVP_BattleUI_Top : Component
{
    public TextLabel m_MyName;
    public TextLabel m_EnemyName;
    public AtlasSprite m_MyHpGage;
    public AtlasSprite m_EnemyHpGage;
    public PictureSprite? m_pMyCreature;
    public PictureSprite? m_pEnemyCreature;

    [RunTime] public float m_MymaxHp;
    [RunTime] public float m_EnemymaxHp;
    [RunTime] public float m_nowMyHp;
    [RunTime] public float m_nowEnemyHp;
    [RunTime] public float Mygageval;
    [RunTime] public float enemygageval;

    /// <summary>Setting a side's maximum fills it up to that.</summary>
    public float MyMaxHp
    {
        get => m_MymaxHp;
        // Fills the total but does not redraw; the gauge follows at the next CalGageMyhp.
        set => m_MymaxHp = m_nowMyHp = value;
    }

    public float EnemyMaxHp
    {
        get => m_EnemymaxHp;
        set => m_EnemymaxHp = m_nowEnemyHp = value;
    }

    public void CalGageMyhp()
    {
        // With 75 of 300 left the fill is 0.25; a maximum of 0 gives an empty gauge instead of a
        // division by zero.
        Mygageval = m_MymaxHp > 0 ? m_nowMyHp / m_MymaxHp : 0;
        m_MyHpGage.Fill = Mygageval;
    }

    public void CalGageEnemyhp()
    {
        enemygageval = m_EnemymaxHp > 0 ? m_nowEnemyHp / m_EnemymaxHp : 0;
        m_EnemyHpGage.Fill = enemygageval;
    }

    public void ResetMyHp() => m_nowMyHp = 0;

    public void ResetEnemyHp() => m_nowEnemyHp = 0;

    /// <summary>
    /// Stops at the maximum: with 200 as the maximum, adding 120 and then 90 gives 200, not 210.
    /// The caller redraws the gauge.
    /// </summary>
    public void AddMyHp(int hp) => m_nowMyHp = Math.Min(m_MymaxHp, m_nowMyHp + hp);

    public void AddEnemyHp(int hp) => m_nowEnemyHp = Math.Min(m_EnemymaxHp, m_nowEnemyHp + hp);

    public void minusMyyHp(int value)
    {
        // A blow larger than what is left stops at 0, so 50 minus 80 leaves 0 and the fill cannot
        // turn negative.
        m_nowMyHp = Math.Max(0, m_nowMyHp - value);
        CalGageMyhp();
    }

    public void minusEnemyHp(int value)
    {
        m_nowEnemyHp = Math.Max(0, m_nowEnemyHp - value);
        CalGageEnemyhp();
    }

    public static Sprite? GetCreatureicon(DATA_CREATURE_NEWVER._enIndex id) =>
        CDATA_CREATURE_NEWVER.Get(id) is { } row ? UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon) : null;

    /// <summary>Recounts both teams from the units still standing, after a blow has landed.</summary>
    public void Recount(IEnumerable<CCreatureBase> units)
    {
        // Both totals start from 0, or the units would be added on top of the previous count.
        ResetMyHp();
        ResetEnemyHp();
        foreach (var unit in units.Where(unit => !unit.IsDead))
        {
            // Any unit that is not an OPPONENT counts for the player's side, and the cast drops
            // fractions of health.
            if (unit.CreatureTypeOfUser == enCreatureType.OPPONENT) AddEnemyHp((int)unit.HP);
            else AddMyHp((int)unit.HP);
        }

        CalGageMyhp();
        CalGageEnemyhp();
    }

    protected override void OnFirstFrame()
    {
        // The table must be loaded before the leaders' rows are looked up below.
        CDATA_CREATURE_NEWVER.LoadIfEmpty();
        m_MyName.ShowWritten(UserInfo.Instance.NickName);
        var opponent = GameSceneManager.Instance.PVPOpponentData;
        if (opponent != null) m_EnemyName.ShowWritten(opponent.nickName);

        var leader = UserInfo.Instance.InventoryInfo.GetMyCreatureID(UserInfo.Instance.LeaderInfo.m_kCreatureKey);
        if (m_pMyCreature != null && UtilFunc.GetCreatureDataByTID(leader) is { } mine) Show(m_pMyCreature, mine);
        if (m_pEnemyCreature != null && opponent != null && CDATA_CREATURE_NEWVER.Get(opponent.LeaderCreatureID) is { } theirs)
        {
            Show(m_pEnemyCreature, theirs);
        }
    }

    private static void Show(PictureSprite portrait, DATA_CREATURE_NEWVER row)
    {
        // Without a sprite for the icon, the portrait keeps the picture it has.
        if (UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon) is { } head) portrait.Sprite = head;
    }
}
