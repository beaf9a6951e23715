/*
 * Counts the points of a guild raid up on the label and previews the boss's next skill. SetPoint
 * only queues a gain; OnFrame takes one gain at a time and adds it in steps, so gains that come
 * quickly are shown one after another. UpdateNextSkill makes the skill popup the first time it is
 * needed and fills it, and holding the detail button keeps it open until release.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The gauge of a guild raid: the boss's health, the points earned and the skill that comes next.</summary>
public sealed class BossGaugeGuildRaidUI : BossGauge
{
    /// <summary>
    /// Seconds between two steps: at updateSpeed 1, a gain of 10 takes at least 0.8 seconds.
    /// </summary>
    private const float fixedUpdateTime = 0.08f;

    public TextLabel _pointLabel;
    public TextLabel _nextTitleLabel;
    public TextLabel _nextSkillLabel;
    public SceneObject _detailButton;
    public ScaleTween[] tweenScales = [];

    /// <summary>The points by which each step counts up.</summary>
    public uint updateSpeed = 1;

    /// <summary>
    /// Gains waiting their turn; clearing the queue leaves the total and a count already under way
    /// as they are.
    /// </summary>
    private readonly Queue<uint> queuePoint = [];
    private BossGuildRaidSkillPopup? _popup;
    private string getPointLabel = "";
    private bool IsUpdatePoint;
    private float timeUpdate;
    private uint targetUpdateMaxPoint;
    private uint updatePoint;
    /// <summary>
    /// Total of the gains fully counted; the one under way is added when its last step is done.
    /// </summary>
    private uint targetTotalPoint;

    public override void Init(DATA_CREATURE_NEWVER? pCreatureTable) => Init();

    public override void Init() => queuePoint.Clear();

    public override void Clear() => queuePoint.Clear();

    public void SetPoint(ulong getpoint) => queuePoint.Enqueue((uint)getpoint);

    public void UpdateNextSkill(BossSkillPatternData data)
    {
        if (CDATA_SKILL_NEW.Get(data.iSkillID_01) is not { } skill) return;

        _nextSkillLabel.Text = GetData(skill.iSkillNameStringID);
        if (_popup == null)
        {
            _popup = UIBattleWindowManager.instance.CreateUIWindow<BossGuildRaidSkillPopup>(
                EnumBattleUI.BossGuildRaidSkillPopup, Owner, SetTransformType.OriginValue);
            if (_popup == null) return;

            // Kept closed until the detail button is pressed.
            _popup.CloseUI();
        }

        _popup.SetSkillData(data.iSkillID_01);
    }

    protected override void OnCreated()
    {
        getPointLabel = GetData(GeneralText.Score);
        _pointLabel.Text = $"{getPointLabel} : 0pt";
        _nextTitleLabel.Text = GetData(GeneralText.NextSkill);
        PointerEvents.Of(_detailButton).Press = OnPressDetailInfo;
        foreach (var tween in tweenScales) tween.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!IsUpdatePoint)
        {
            if (queuePoint.TryDequeue(out var gain)) StartCounting(gain);
            return;
        }

        timeUpdate += Clock.Delta;
        if (timeUpdate < fixedUpdateTime) return;

        timeUpdate = 0;
        CountOneStep();
    }

    private void StartCounting(uint gain)
    {
        PlayAnimation();
        updatePoint = 0;
        IsUpdatePoint = true;
        targetUpdateMaxPoint = gain;
    }

    private void CountOneStep()
    {
        // Capped so that the last step lands on the gain: with a gain of 12 and steps of 5, the
        // label adds 5, 10, then 12.
        updatePoint = Math.Min(updatePoint + updateSpeed, targetUpdateMaxPoint);
        SetPointLabel(targetTotalPoint + updatePoint);
        // A gain of 0 gets past this at its first step, since 0 is not below 0.
        if (updatePoint < targetUpdateMaxPoint) return;

        IsUpdatePoint = false;
        targetTotalPoint += targetUpdateMaxPoint;
        PlayAnimation();
    }

    private void SetPointLabel(uint point) => _pointLabel.Text = $"{getPointLabel} : {point:#,###}pt";

    private void PlayAnimation()
    {
        foreach (var tween in tweenScales)
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private void OnPressDetailInfo(SceneObject go, bool IsFlag)
    {
        // No popup exists until UpdateNextSkill has found a skill, so an earlier press does
        // nothing.
        if (_popup == null) return;

        KeepInSight(IsFlag);
        if (IsFlag) _popup.OpenUI();
        else _popup.CloseUI();
    }

    // The tip opens over the field, where the gauge would turn faint over the units beneath it while the player reads.
    private void KeepInSight(bool isHeld)
    {
        foreach (var yielding in Owner.AllBelow<PanelYield>(inactiveToo: true))
        {
            yielding.Enabled = !isHeld;
            if (!isHeld) continue;
            foreach (var seeThrough in yielding.Owner.AllBelow<SeeThrough>(inactiveToo: true)) seeThrough.Window = null;
        }
    }
}
