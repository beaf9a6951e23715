namespace Thistlecrown.Client;

/// <summary>What a step of the overlay does: play a dialogue, show a message, or point at the button registered under the value.</summary>
public enum enTutorialButtonEvent
{
    Dialogue, Message, MainLobbyAdvantureBtn,
    Stage1Btn, Stage2Btn, Stage3Btn, Stage4Btn, Stage5Btn, Stage6Btn, Stage7Btn, Stage8Btn, Stage9Btn, Stage10Btn,
    EnterStartGameBtn, GameResultNextStageBtn, TeamFormationBtn, HakuCreatureIconBtn, TeamPlacementBtn, BackButtnBtn, SofiaCreatureBtn,
    AttackOrderBtn, OrderSlot3Btn, OrderSlot7Btn, OrderSlot9Btn, CreatureTryForceBtn, ElementCreaturePongBtn, CreatureForceBtn,
    SystemMessageYesBtn, SystemMessageOKBtn, ForceSuccessOKBtn, CreatureItemBtn, ItemSlot1Btn, EquipSelectedItem, ItemTryForceBtn,
    ItemSlot2Btn, ItemForceBtn, GameResultMainMenuBtn, MainLobbyShopBtn, ShopItem1Btn, ShopPurchaseItemOKBtn, ShopCloseOkBtn, MailBtn,
    MainLobbyFriendBtn, AddFriendBtn, MainLobbyDungeonEnterBtn, DailyDungeBtn, PVPBtn, PVPNextBtn, MainLobbyFriendRaidBtn,
    CreateFriendRaidBtn, AbyssRingBtn, RealtimePVPBtn, DispatchBtn, AbyssRingSelectFirstStageBtn, DispatchBtn_FirstCard, GuildBtn,
    FriendRaidSelectDifficultyOKBtn, GameResultWorldMapBtn, SelectLeaderBtn,
}

/// <summary>For each side content: its level on the result screen, its level in the lobby, and the stage that unlocks it.</summary>
public enum enTutorialEnumWrapper
{
    FriendBattleTutorial = 15, FriendLobbyTutorial = 16, FriendStage = (int)_enMapStage.STAGE_109,
    FriendRaidBattleTutorial = 17, FriendRaidLobbyTutorial = 18, FriendRaidStage = (int)_enMapStage.STAGE_209,
    DailyBattleTutorial = 21, DailyLobbyTutorial = 22, DailyStage = (int)_enMapStage.STAGE_309,
    PvpNonSyncBattleTutorial = 19, PvpNonSyncLobbyTutorial = 20, PvpNonSyncStage = (int)_enMapStage.STAGE_409,
    GuildBattleTutorial = 25, GuildLobbyTutorial = 26, GuildStage = (int)_enMapStage.STAGE_509,
    DispatchBasttleTutorial = 35, DispatchLobbyTutorial = 36, DispatchStage = GuildStage,
    AbyssRingBattleTutorial = 23, AbyssRingLobbyTutorial = 24, AbyssRingStage = (int)_enMapStage.STAGE_709,
    InfiniteTowerStage = (int)_enMapStage.STAGE_809,
}

/// <summary>The table ids of the two creatures that the tutorial has the player place, and of the one used up in a reinforcement.</summary>
public enum enTutorialCreature { Haku = 2064, Sofia = 3162, Pong = 4182 }

/// <summary>The steps of the scripted first battle.</summary>
public enum enBattleTutorialStep : byte
{
    None, TutorialStart, StartMove, EndMove, IntroAttack_0, IntroAttack_1, IntroAttack_2, IntroAttack_3, StartPushSkillButton,
    EndPushSkillButton, AttackSkillTarget, MoveAttack_0, MoveAttack_0_1, MoveAttack_0_2, EndBattleTutorial, TextAutoButton,
    ClickAutoButton,
}
