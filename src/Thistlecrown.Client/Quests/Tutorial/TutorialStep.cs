/*
 * Turns a tutorial level into the ordered list of steps to be played. The arrays are filled when
 * an object is made; the constructor then hands its level and stage to SetTutorislStep, which
 * files the one matching array in TutorialState under that level. Say makes a message step, Play a
 * dialogue step and a plain new a button step, while Reported marks the step whose end sends the
 * level to the server. No script marks more than one step, and those of Tutorial_2 mark none.
 */
using static Thistlecrown.Client.enTutorialButtonEvent;
using static Thistlecrown.Client.GeneralText;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Client;

/// <summary>The scripts of the tutorial levels, and the choice of the one that a level plays. Some are kept for no level.</summary>
public sealed class TutorialStep
{
    /// <summary>
    /// The mark sits on the message and not on the button, because a click that leaves the scene
    /// can destroy the overlay before TutorialUIManager ends the button's step.
    /// </summary>
    public readonly TutorialStepData[] uiTutoResultNexStage = [Reported(Say(GuideOnToNextStage)), new(GameResultNextStageBtn)];

    public readonly TutorialStepData[] uiTuto3_4 = [Say(GuideFirstVictory), Reported(Say(GuideOnToNextStage)), new(GameResultNextStageBtn)];

    /// <summary>
    /// Nothing is reported here: lsExcuteTutorialAtLobby goes by whether STAGE_100 is cleared, so
    /// this plays again at each visit to the lobby until the battle is won.
    /// </summary>
    public readonly TutorialStepData[] uiDungeonEnter =
    [
        Play(Episode.Arrival), Say(GuideSetOut), new(MainLobbyAdvantureBtn), Say(GuidePickStage), new(Stage1Btn), new(EnterStartGameBtn),
    ];

    /// <summary>
    /// Relies on TeachPlacing, which starts it only while Haku is owned and not yet placed. The
    /// report waits until slot 7 has been pressed, so a player who quits earlier is taught again.
    /// </summary>
    public readonly TutorialStepData[] uiTuto4 =
    [
        Say(GuideNewCompanion), new(TeamFormationBtn), new(HakuCreatureIconBtn), Say(GuidePlaceCompanion), new(TeamPlacementBtn),
        new(OrderSlot7Btn), Reported(Say(GuideTeamReady)), new(BackButtnBtn), Say(GuideStartBattle), new(EnterStartGameBtn),
    ];

    public readonly TutorialStepData[] uiSofiaAttOrder =
    [
        Say(GuideNewCompanion), new(TeamFormationBtn), new(SofiaCreatureBtn), new(TeamPlacementBtn), new(OrderSlot9Btn),
        Reported(Say(GuideAttackOrder)), Say(GuideChooseAttackOrder), new(AttackOrderBtn), new(OrderSlot3Btn), new(OrderSlot9Btn),
        new(OrderSlot7Btn), Say(GuideAttackOrderSet), Say(GuideTeamReady), new(BackButtnBtn), new(EnterStartGameBtn),
    ];

    /// <summary>
    /// The mark comes from Reinforcing, after the success box. If the player quits once their only
    /// Pong is spent, TeachReinforcing reports the level without playing it.
    /// </summary>
    public readonly TutorialStepData[] uiSofiaMountAndReinforce =
    [
        Say(GuideNewCompanion), new(TeamFormationBtn), new(SofiaCreatureBtn), new(TeamPlacementBtn), new(OrderSlot9Btn),
        Say(GuideReinforce), .. Reinforcing,
    ];

    public readonly TutorialStepData[] uiCreatureForce =
        [Say(GuideReinforce), Say(GuideMaterialIsUsedUp), Say(GuideOpenTeam), new(TeamFormationBtn), .. Reinforcing];

    public readonly TutorialStepData[] uiEnterDungeon = [Reported(Say(GuideStartBattle)), new(EnterStartGameBtn)];

    public readonly TutorialStepData[] uiEquipItemForce =
    [
        Say(GuideEquip), new(TeamFormationBtn), new(OrderSlot3Btn), new(CreatureItemBtn), new(ItemSlot1Btn), new(EquipSelectedItem),
        Reported(Say(GuideReinforceItem)), new(ItemSlot1Btn), new(ItemTryForceBtn), new(ItemSlot2Btn), new(ItemForceBtn),
        new(SystemMessageOKBtn), Say(GuideItemReinforced), new(BackButtnBtn), new(BackButtnBtn), new(BackButtnBtn), new(BackButtnBtn),
        new(EnterStartGameBtn),
    ];

    public readonly TutorialStepData[] uiMainMenuEnter = [Reported(Say(GuideBackToLobby)), new(GameResultMainMenuBtn)];

    /// <summary>
    /// Shared by the six side contents' levels on the result screen; each files it under its own
    /// level.
    /// </summary>
    public readonly TutorialStepData[] uiMainMenuEnter2 = [Reported(Say(GuideNewsInLobby)), new(GameResultMainMenuBtn)];

    public readonly TutorialStepData[] uiMainMenuEnter3 = [Reported(Play(Episode.Homeward)), new(GameResultMainMenuBtn)];

    /// <summary>
    /// Counts as done before the purchase: once the server accepts the report, the lobby doesn't
    /// start the level again, even if nothing was bought.
    /// </summary>
    public readonly TutorialStepData[] uiShopMove =
        [new(MainLobbyShopBtn), Reported(Say(GuideFreeSummon)), new(ShopItem1Btn), new(ShopPurchaseItemOKBtn)];

    public readonly TutorialStepData[] uiShopComplete = [new(SystemMessageOKBtn), Reported(new(ShopCloseOkBtn)), Say(GuideFarewell)];

    public readonly TutorialStepData[] uiDungeonMove = [new(MainLobbyAdvantureBtn), Say(GuidePickStage), Reported(new(Stage1Btn))];

    public readonly TutorialStepData[] uiMailTutorial = [Reported(Play(Episode.Mail)), new(MailBtn)];

    /// <summary>
    /// As in the other side contents' lobby levels, the opening dialogue carries the mark, so
    /// leaving before the buttons still counts as having been introduced. If the server refuses,
    /// RecvTutorial destroys the overlay and the remaining steps are dropped.
    /// </summary>
    public readonly TutorialStepData[] uiFriendAddTutorial = [Reported(Play(Episode.Friends)), new(MainLobbyFriendBtn), new(AddFriendBtn)];

    /// <summary>
    /// The last button belongs to the message box, for which the pointer is raised from depth 8000
    /// to 9999.
    /// </summary>
    public readonly TutorialStepData[] uiFriendRaidTutorial =
    [
        Reported(Play(Episode.FriendRaid)), new(MainLobbyFriendRaidBtn), new(CreateFriendRaidBtn), new(FriendRaidSelectDifficultyOKBtn),
        new(SystemMessageYesBtn),
    ];

    public readonly TutorialStepData[] uiPvPTutorial =
        [Reported(Play(Episode.Arena)), new(MainLobbyDungeonEnterBtn), new(PVPBtn), new(PVPNextBtn), new(TeamFormationBtn)];

    public readonly TutorialStepData[] uiDayDungeonTutorial =
        [Reported(Play(Episode.DailyDungeon)), new(MainLobbyDungeonEnterBtn), new(DailyDungeBtn)];

    public readonly TutorialStepData[] uiAbyssRingTutorial =
        [Reported(Play(Episode.AbyssRing)), new(MainLobbyDungeonEnterBtn), new(AbyssRingBtn)];

    public readonly TutorialStepData[] uiGuildTutorial = [Reported(new(GuildBtn))];

    public readonly TutorialStepData[] uiDispatchTutorial =
        [Reported(Play(Episode.Dispatch)), new(DispatchBtn), new(DispatchBtn_FirstCard)];

    public readonly TutorialStepData[] uiSetLeaderTutorial = [Say(GuideChooseLeader), Reported(new(SelectLeaderBtn))];

    /// <summary>
    /// Field initializers run before this body, so the scripts and the empty TutorialState exist
    /// when the choice is made.
    /// </summary>
    public TutorialStep(_enTutorialLevel depthLevel, _enMapStage enStage) => SetTutorislStep(depthLevel, enStage);

    /// <summary>Leads to the second or the third stage; made when the level is chosen.</summary>
    public TutorialStepData[]? uiContinueDungeonEnter { get; private set; }

    /// <summary>The script of the level being played.</summary>
    public Dictionary<_enTutorialLevel, TutorialStepData[]> TutorialState { get; } = [];

    /// <summary>From the team's slots, through a reinforcement of the starter, back to the start of the battle.</summary>
    private static TutorialStepData[] Reinforcing =>
    [
        new(OrderSlot3Btn), new(CreatureTryForceBtn), new(ElementCreaturePongBtn), new(CreatureForceBtn), new(SystemMessageYesBtn),
        new(ForceSuccessOKBtn), Reported(Say(GuideReinforced)), new(BackButtnBtn), new(BackButtnBtn), new(BackButtnBtn),
        new(EnterStartGameBtn),
    ];

    /// <summary>
    /// Stage2Btn, for example, gives three steps: the adventure button, Stage2Btn, then the start
    /// button.
    /// </summary>
    public static TutorialStepData[] GetDungeonEnterTutorial(bool IsTutorialClear, enTutorialButtonEvent buttonEventType) =>
        [new(MainLobbyAdvantureBtn), new(buttonEventType), new(EnterStartGameBtn)];

    public void SetTutorislStep(_enTutorialLevel depthLevel, _enMapStage enStage)
    {
        // Has to come before the switch, which reads uiContinueDungeonEnter. With STAGE_101 the
        // switch then finds the script for Stage2Btn; with STAGE_NULL a new object still holds
        // null there.
        if (depthLevel == Tutorial_2) ReplaceTutoirial(enStage);

        var script = depthLevel switch
        {
            Tutorial_2 => enStage == _enMapStage.STAGE_100 ? uiDungeonEnter : uiContinueDungeonEnter,
            Tutorial_3 => uiTuto3_4,
            Tutorial_4 => uiTuto4,
            Tutorial_5 => uiTutoResultNexStage,
            Tutorial_6 => uiSofiaMountAndReinforce,
            Tutorial_11 => uiMainMenuEnter,
            Tutorial_12 => uiShopMove,
            Tutorial_13 => uiShopComplete,
            Tutorial_14 => uiMailTutorial,
            Tutorial_15 or Tutorial_17 or Tutorial_19 or Tutorial_21 or Tutorial_23 or Tutorial_35 => uiMainMenuEnter2,
            Tutorial_16 => uiFriendAddTutorial,
            Tutorial_18 => uiFriendRaidTutorial,
            Tutorial_20 => uiPvPTutorial,
            Tutorial_22 => uiDayDungeonTutorial,
            Tutorial_24 => uiAbyssRingTutorial,
            Tutorial_25 => uiSetLeaderTutorial,
            Tutorial_36 => uiDispatchTutorial,
            _ => null,
        };
        // A level without a script leaves no entry, so a reader must expect the key to be missing.
        // Add throws if the level is already filed, so call Clear before choosing the same one
        // again.
        if (script != null) TutorialState.Add(depthLevel, script);
    }

    /// <summary>
    /// Any other stage keeps the script made before, or null if there was none. STAGE_100 needs
    /// none, as it plays uiDungeonEnter.
    /// </summary>
    public void ReplaceTutoirial(_enMapStage enStage) => uiContinueDungeonEnter = enStage switch
    {
        _enMapStage.STAGE_101 => GetDungeonEnterTutorial(false, Stage2Btn),
        _enMapStage.STAGE_102 => GetDungeonEnterTutorial(false, Stage3Btn),
        _ => uiContinueDungeonEnter,
    };

    /// <summary>
    /// Leaves uiContinueDungeonEnter as it is.
    /// </summary>
    public void Clear() => TutorialState.Clear();

    private static TutorialStepData Say([TextId] int text) => new(Message, text);

    /// <summary>
    /// The episode's number goes into the same strIndex that holds a message's text id; only
    /// enEventType tells the two apart.
    /// </summary>
    private static TutorialStepData Play(Episode episode) => new(Dialogue, (int)episode);

    /// <summary>
    /// Works on a copy, as the step is a struct: type and index stay, and only IsSendData changes.
    /// </summary>
    private static TutorialStepData Reported(TutorialStepData step) => step with { IsSendData = true };
}
