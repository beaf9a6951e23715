/*
 * Fills a team member's result icon and offers the small setters with which a caller animates its
 * experience. Init draws the creature and also fixes the level cap that SetLev compares with, so
 * it has to run before SetLev. After a win the gauge starts empty for the caller to fill; after a
 * loss it shows the present share of the level and the experience labels are hidden. The gain
 * label appears through a tween event, which is hooked up at creation and unhooked at destruction.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One member of the team on a battle's result screen, which counts its experience up.</summary>
public sealed class CreatureResultIcon : UIElement
{
    public PictureSprite m_pCreatureSprite;
    public AtlasSprite m_ImgTypeIcon;
    public AtlasSprite m_ImgGradeIcon;
    public AtlasSprite _transcendnceGradeIcon;
    public TextLabel m_lblLevel;
    public TextLabel m_lblName;
    public TextLabel m_lblRainforce;
    public TextLabel m_lblIncreaseExp;
    public AtlasSprite m_ImgGaugeBar;
    public TextLabel m_lbl_expPercentage;
    public SceneObject m_LvUpEffObj;
    public TextLabel m_lblLevelUp;
    public List<SceneObject> _CreatureBgList = [];
    public SceneObject? _expBuffIcon;
    public TweenController m_UIIncreaseExpTweenController;

    private int m_iCreatureMaxLev;

    public void Init(ItemCreature myCreature, bool isWin)
    {
        // The buff icon is hidden before the row is looked up, so it is off even when the creature
        // has no row and the rest of the icon stays as it was.
        ActiveExpBuffIcon(false);
        if (UtilFunc.GetCreatureDataByTID(myCreature.Index) is not { } row) return;

        m_ImgTypeIcon.SpriteName = UtilFunc.IconSpriteName(row.m_enCreatureArmy);
        m_pCreatureSprite.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon).Sprite;
        m_lblLevelUp.Text = GetData(GeneralText.LevelUp);
        m_lblName.Text = GetData(row.iCreatureName);
        m_lblRainforce.Text = CreatureText.Force(myCreature.ForceCount);
        ShowLevel(myCreature);

        var isTranscended = CreatureText.IsTranscended(myCreature.Grade, myCreature.Awake);
        m_lblLevel.Color = m_ImgGaugeBar.Color = isTranscended ? GameRule.TranscendenceGageColor : GameRule.NormalGageColor;
        // Passing 0 makes ShowStars fall back to the grade stars, so a creature below the top
        // grade shows its grade even if its awake count is above 0.
        CreatureText.ShowStars(m_ImgGradeIcon, row.m_iGrade, _transcendnceGradeIcon, isTranscended ? myCreature.Awake : 0);
        CreatureText.ShowQuality(_CreatureBgList, row.m_iQuality);

        SetExpImg(isWin ? 0 : ShareOfLevel(myCreature, row));
        if (isWin) return;

        m_lblIncreaseExp.SetShown(false);
        m_lbl_expPercentage.SetShown(false);
    }

    public void ActiveExpBuffIcon(bool isActive) => _expBuffIcon.SetShown(isActive);

    /// <summary>
    /// Takes a share of the level from 0 to 1, as ShareOfLevel gives it, and not an amount of
    /// experience.
    /// </summary>
    public void SetExpImg(float fExp) => m_ImgGaugeBar.Fill = fExp;

    /// <summary>
    /// Takes the same share as the gauge: 0.256 is written as 25.60%.
    /// </summary>
    public void SetExpPercentageLabel(float fExp) => m_lbl_expPercentage.Text = $"{fExp * 100:F2}%";

    /// <summary>
    /// The cast drops the fraction, so a running count such as 1234.9 is written as 1,234 after the
    /// plus sign, with the separator of the current culture.
    /// </summary>
    public void SetExpIncreaseLabel(float exp) => m_lblIncreaseExp.Text = $"+{(long)exp:n0}";

    /// <summary>
    /// At the cap or above it the word for the maximum replaces the number: with a cap of 30, 29 is
    /// written as a number and 30 is not.
    /// </summary>
    public void SetLev(int iLev) =>
        m_lblLevel.Text = iLev < m_iCreatureMaxLev ? CreatureText.Level(iLev) : CreatureText.LevelPrefix + GetData(GeneralText.MAX);

    public void ActiveLevUpEff() => m_LvUpEffObj.Active = true;

    public void StartTweenAll() => m_UIIncreaseExpTweenController.StartTweenAll();

    public void OnIncreaseExpLabelEvent() => m_lblIncreaseExp.SetShown(true);

    protected override void OnCreated()
    {
        m_UIIncreaseExpTweenController.AddEvent(OnIncreaseExpLabelEvent);
        // The tweens are held back here so that they run when StartTweenAll is called and not as
        // soon as the icon exists.
        m_UIIncreaseExpTweenController.TweenEnable(false);
    }

    protected override void OnDestroyed() => m_UIIncreaseExpTweenController.RemoveEvent(OnIncreaseExpLabelEvent);

    private void ShowLevel(ItemCreature creature)
    {
        if (CDATA_CREATURE_LIMIT_LEVEL.Get((_enEnchantGradeType)creature.Grade) is { m_iLimitLV: var limits })
            m_iCreatureMaxLev = limits[Math.Min(creature.Awake, limits.Length - 1)];

        m_lblLevel.Text = creature.Level < m_iCreatureMaxLev
            ? CreatureText.Level(creature.Level)
            : $"{CreatureText.LevelPrefix} {GetData(GeneralText.MAX)}";
    }

    private static float ShareOfLevel(ItemCreature creature, DATA_CREATURE_NEWVER row)
    {
        CDATA_LEVEL_EXP.LoadIfEmpty();
        // The accrued experience at the start of the level is taken off first: 1500 in all, 1000
        // accrued and 2000 for the level give 0.25. The cast to float keeps the division from
        // dropping the fraction, and a level that needs no experience gives 0 and not a division
        // by zero.
        return CDATA_LEVEL_EXP.Get((_enEnchantGradeType)row.m_iGrade, creature.Level) is { m_iEXP: > 0 } level
            ? ((float)creature.Exp - level.m_iAccrueExp) / level.m_iEXP
            : 0;
    }
}
