/*
 * Decides which growth buttons a creature gets and checks each tap before the owner switches to
 * the matching page. ShowGrowthButtons picks the buttons by grade, and InitGrowthButtons ties them
 * to the click handlers. Most handlers get their creature from CreatureFor, then go through
 * refusals that each give the player a reason, and call SetContentType only when none applies. A
 * button's state is shared between these steps: Offer and StandAside set it, and a handler does
 * nothing while it is Off.
 */
using static Thistlecrown.Client.EditPrompts;

namespace Thistlecrown.Client;

// The growth buttons: which of them a creature has, and what each asks of it before its page opens.
public sealed partial class CreatureDetailElement
{
    /// <summary>
    /// The least awake count at which hidden awakening is offered; CanAwaken also asks for full
    /// level and reinforcement.
    /// </summary>
    private const int TranscendencesToAwaken = 6;

    public MenuButton m_ButtonReinForceObj;
    public MenuButton m_ButtonEvolutionObj;
    public MenuButton m_ButtonSyntheslsObj;
    public MenuButton m_ButtonDecompositionObj;
    public MenuButton m_Buttontranscendence;
    public SceneObject m_HiddenAwakeningButton;
    public TextLabel m_HiddenAwakeningLbl;

    public SceneObject ReinForceButton => m_ButtonReinForceObj.Owner;

    /// <summary>The evolution page opens or closes beside this one.</summary>
    public void EvolutionButtonClick(bool bOpen) => StandAside(bOpen, m_ButtonReinForceObj, m_ButtonEvolutionObj, m_ButtonSyntheslsObj);

    public void HiddenAwakeningButtonClick(bool bOpen)
    {
        // These are the buttons of a creature at the top grade, so evolution and synthesis, which
        // such a creature is not offered, are left out.
        StandAside(bOpen, m_ButtonReinForceObj, m_ButtonDecompositionObj, m_Buttontranscendence);
        m_HiddenAwakeningButton.Active = !bOpen;
    }

    public void OnCreatureReinForceButtonClick(SceneObject? go)
    {
        // Without a creature this tap ends silently, whereas the handlers that use CreatureFor
        // tell the player that none is chosen.
        if (m_ButtonReinForceObj.state == ButtonState.Off || _Owner.CurrentCreature is not { } creature) return;

        if (!RefuseIf(creature.IsMaxForceCount, GeneralText.NoticeTitle, GeneralText.FullyReinforced))
            _Owner.SetContentType(enEditContentType.Reinforce);
    }

    public void CreatureEvolutonButtonClick(SceneObject? go)
    {
        if (CreatureFor(m_ButtonEvolutionObj, GeneralText.ErrorTitle) is not { } creature) return;
        // Refusal comes before the buttons stand aside, so a refused tap leaves this page usable.
        if (RefuseIf(!IsRipe(creature), GeneralText.NoticeTitle, GeneralText.UnripeForEvolution)) return;

        EvolutionButtonClick(true);
        _Owner.SetContentType(enEditContentType.Evolution);
    }

    public void OnAwakeningClick(SceneObject? go)
    {
        // The creature is not checked again here; the handler relies on the button being shown
        // only when CanAwaken allowed it.
        HiddenAwakeningButtonClick(true);
        _Owner.SetContentType(enEditContentType.HiddenAwakening);
    }

    public void CreatureSynthesisButtonClick(SceneObject? go)
    {
        if (CreatureFor(m_ButtonSyntheslsObj, GeneralText.ErrorTitle) is not { } creature) return;
        // The first refusal that applies ends the tap, so the order decides what the player reads:
        // a locked leader who is in a team is told only to leave the teams.
        if (RefuseIf(Teams.HasTempCreatureAll(creature.UniqueIndex), GeneralText.NoticeTitle, GeneralText.TakeOutOfTeamsFirst)) return;

        // The server never turns the leader into another creature, so the page says so before the player chooses a material.
        var isLeader = creature.UniqueIndex == UserInfo.Instance.LeaderInfo.m_kCreatureKey;
        if (RefuseIf(isLeader, GeneralText.NoticeTitle, GeneralText.LeaderCreature)) return;
        if (RefuseIf(creature.IsLocked, GeneralText.NoticeTitle, GeneralText.LockedForSynthesis)) return;
        if (RefuseIf(!IsRipe(creature), GeneralText.NoticeTitle, GeneralText.Condition)) return;

        _Owner.SetContentType(enEditContentType.Synthesis);
    }

    public void CreatureDecompositionButtonClick(SceneObject? go)
    {
        // RefuseUnlessSpare is reached only with a creature at hand, because the test for null
        // stands first.
        if (CreatureFor(m_ButtonDecompositionObj, GeneralText.NoticeTitle) is not { } creature || RefuseUnlessSpare(creature)) return;

        _Owner.SetContentType(enEditContentType.Decomposition);
    }

    public void OnTranscendenceButtonClick(SceneObject? go)
    {
        // The table must be loaded before its rows are read, since All is true for an empty list
        // and every creature would then count as fully transcended.
        CDATA_TRANSCEND_MAIN.LoadIfEmpty();
        if (CreatureFor(m_Buttontranscendence, GeneralText.ErrorTitle) is not { } creature) return;
        // A creature is finished when no step lies above its awake count: with steps 1 to 6, a
        // count of 6 is refused and 5 goes on.
        if (RefuseIf(CDATA_TRANSCEND_MAIN.Rows.All(step =>
            step.iTranscendGrade <= creature.Awake), GeneralText.NoticeTitle, GeneralText.FullyTranscended))
            return;

        // The level needed is that of the next step and must be met exactly: at awake 2, step 3 is
        // read, and if it asks for level 60, level 59 is refused. A missing step gives null, which
        // equals no level, so it is refused too.
        var isRipe = creature.IsMaxForceCount && creature.Level == CDATA_TRANSCEND_MAIN.Get(creature.Awake + 1)?.iTrancendNeedLevel;
        if (!RefuseIf(!isRipe, GeneralText.NoticeTitle, GeneralText.UnripeForTranscendence))
            _Owner.SetContentType(enEditContentType.Transcend);
    }

    /// <summary>
    /// Evolution, synthesis and awakening share this test. Transcendence does not, as its level
    /// comes from the table.
    /// </summary>
    private static bool IsRipe(ItemCreature creature) => creature is { IsMaxForceCount: true, IsMaxLevel: true };

    private static bool CanAwaken(ItemCreature creature)
    {
        CDATA_ENCHANT_CREATURE_HIDDENAWAKE.LoadIfEmpty();
        // The cheap tests come first and the tables are asked last. A creature without a row, or
        // whose kind has no awakening entry, cannot awaken.
        return IsRipe(creature) && creature.Awake >= TranscendencesToAwaken
            && UtilFunc.GetCreatureDataByTID(creature.Index) is { } row && CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Get(row.m_enIndex) != null;
    }

    private static void Offer(bool isOffered, params ReadOnlySpan<MenuButton> buttons)
    {
        // Visibility and state are set together, so a hidden button is also Off and its handler
        // would ignore a call.
        foreach (var button in buttons) (button.Owner.Active, button.state) = (isOffered, isOffered ? ButtonState.On : ButtonState.Off);
    }

    private static void Bind(MenuButton button, int captionId, Action<SceneObject> onClick)
    {
        button.SetLabel(StringTableManager.GetData(captionId));
        // Assigning the handler replaces any earlier one, so binding again does not make a tap
        // count twice.
        PointerEvents.Of(button.Owner).Click = onClick;
    }

    private void InitGrowthButtons()
    {
        Bind(m_ButtonReinForceObj, GeneralText.Reinforce, OnCreatureReinForceButtonClick);
        Bind(m_ButtonEvolutionObj, GeneralText.Evolve, CreatureEvolutonButtonClick);
        Bind(m_ButtonSyntheslsObj, GeneralText.Synthesise, CreatureSynthesisButtonClick);
        Bind(m_ButtonDecompositionObj, GeneralText.Decompose, CreatureDecompositionButtonClick);
        Bind(m_Buttontranscendence, GeneralText.Transcend, OnTranscendenceButtonClick);
        m_HiddenAwakeningLbl.Text = StringTableManager.GetData(GeneralText.Awaken);
        PointerEvents.Of(m_HiddenAwakeningButton).Click = OnAwakeningClick;
    }

    private void ShowGrowthButtons(ItemCreature? creature)
    {
        Offer(true, m_ButtonReinForceObj);
        // A null creature matches neither pattern, so both pairs are hidden and only reinforcement
        // stays. Otherwise exactly one pair shows, and a grade equal to MaxGrade already belongs
        // to the second.
        Offer(creature is { Grade: < GameRule.MaxGrade }, m_ButtonEvolutionObj, m_ButtonSyntheslsObj);
        Offer(creature is { Grade: >= GameRule.MaxGrade }, m_ButtonDecompositionObj, m_Buttontranscendence);
        // The parameter only has to be present; the test itself reads the owner's current
        // creature, which must therefore be set before this runs.
        m_HiddenAwakeningButton.Active = creature != null && _Owner.CurrentCreature is { } current && CanAwaken(current);
    }

    /// <summary>While a growth page is open beside this one, nothing else may be started.</summary>
    private void StandAside(bool isAside, params ReadOnlySpan<MenuButton> buttons)
    {
        // Only the state changes, so the growth buttons stay visible but dead, while the team
        // buttons below vanish and come back.
        foreach (var button in buttons) button.state = isAside ? ButtonState.Off : ButtonState.On;
        m_JoinButtonObj.Active = m_LeaveButtonObj.Active = m_LeaveAllButtonObj.Active = !isAside;
    }

    /// <summary>The creature that a tap on a growth button means; null when the tap is to do nothing more.</summary>
    private ItemCreature? CreatureFor(MenuButton button, int refusalTitle) =>
        button.state == ButtonState.Off || RefuseIf(_Owner.CurrentCreatureKey == 0, refusalTitle, GeneralText.NoCreature)
            ? null
            : _Owner.CurrentCreature;
}
