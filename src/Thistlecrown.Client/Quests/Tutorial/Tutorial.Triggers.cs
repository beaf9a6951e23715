using static Thistlecrown.Client.enTutorialEnumWrapper;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Client;

// The places where a level may start. Where one answers true, its caller goes on to register its buttons.
public sealed partial class Tutorial
{
    private const int SecondStageIndex = 1;
    private const int ThirdStageIndex = 2;

    private static readonly _enMapStage[] GuidedStages = [STAGE_100, STAGE_101, STAGE_102];

    /// <summary>The side contents that the lobby introduces, in the order in which they are tried.</summary>
    private static readonly (enTutorialEnumWrapper Stage, enTutorialEnumWrapper Level)[] LobbyLevels =
    [
        (FriendStage, FriendLobbyTutorial), (FriendRaidStage, FriendRaidLobbyTutorial), (PvpNonSyncStage, PvpNonSyncLobbyTutorial),
        (DailyStage, DailyLobbyTutorial), (DispatchStage, DispatchLobbyTutorial), (AbyssRingStage, AbyssRingLobbyTutorial),
    ];

    /// <summary>The main menu has opened: leads on to the next of the first stages, and after them to the shop.</summary>
    public bool lsExcuteTutorialAtLobby()
    {
        if (CompletedTutorial) return false;

        foreach (var stage in GuidedStages)
        {
            if (IsCleared(stage)) continue;

            ExcuteUITutorialWithoutClearCheck(Tutorial_2, stage);
            return true;
        }

        return ExcuteUITutorial(Tutorial_12);
    }

    /// <summary>The lobby's event pop-ups are over: introduces the first unlocked side content that the player hasn't been shown.</summary>
    public bool IsExcuteTutorialAtLobbyAfterEvent()
    {
        if (IsTutorialStart || UIControlManager.instance.HasDungeonWindow()) return false;

        foreach (var (stage, level) in LobbyLevels)
        {
            if (IsCleared((_enMapStage)stage) && StartIfSwitchedOn(level)) return true;
        }

        return false;
    }

    public void ExcuteMailBoxTutorialCloseShop() => ExcuteUITutorial(Tutorial_14);

    /// <summary>A stage's battle-ready panel has opened: before the second and third stage, has the player add a creature.</summary>
    public bool IsExcuteTutorialAtBattleReady(int worldIndex, int stageIndex) => stageIndex switch
    {
        SecondStageIndex => !IsClearTutorial(Tutorial_4) && IsCleared(STAGE_100) && TeachPlacing(),
        ThirdStageIndex => !IsClearTutorial(Tutorial_6) && IsClearTutorial(Tutorial_4) && IsCleared(STAGE_101) && TeachReinforcing(),
        _ => false,
    };

    /// <summary>The result screen of a won battle shows its menu.</summary>
    public bool IsBattleResultTutorial() => m_pEnStage switch
    {
        STAGE_100 => ExcuteUITutorial(Tutorial_3),
        STAGE_101 => ExcuteUITutorial(Tutorial_5),
        STAGE_102 => ExcuteUITutorial(Tutorial_11),
        STAGE_109 => StartIfSwitchedOn(FriendBattleTutorial),
        STAGE_209 => StartIfSwitchedOn(FriendRaidBattleTutorial),
        STAGE_309 => StartIfSwitchedOn(DailyBattleTutorial),
        STAGE_409 => StartIfSwitchedOn(PvpNonSyncBattleTutorial),
        STAGE_509 => StartIfSwitchedOn(DispatchBasttleTutorial),
        STAGE_709 => StartIfSwitchedOn(AbyssRingBattleTutorial),
        _ => false,
    };

    /// <summary>Whether the level-up presentation stays hidden after a stage, because the tutorial has something to say there.</summary>
    public bool IsHideLevelDirecting(_enMapStage enMapStage) => enMapStage switch
    {
        STAGE_100 => !IsClearTutorial(Tutorial_3),
        STAGE_101 => !IsClearTutorial(Tutorial_5),
        STAGE_102 or STAGE_104 => !IsClearTutorial(Tutorial_11),
        STAGE_109 => !IsClearTutorial(Tutorial_15),
        STAGE_209 => !IsClearTutorial(Tutorial_17),
        STAGE_309 => !IsClearTutorial(Tutorial_21),
        STAGE_409 => !IsClearTutorial(Tutorial_19),
        STAGE_509 => !IsClearTutorial(Tutorial_36),
        STAGE_709 => !IsClearTutorial(Tutorial_23),
        _ => false,
    };

    private bool TeachPlacing()
    {
        if (!IsPlaced(enTutorialCreature.Haku)) return IsOwned(enTutorialCreature.Haku) && ExcuteUITutorial(Tutorial_4);

        SendTutorial(Tutorial_4);
        return false;
    }

    private bool TeachReinforcing()
    {
        // The script needs its material, and the small team and short list of a player who is still being led.
        if (!IsOwned(enTutorialCreature.Pong) || IsCleared(GameRule.ForceTutorialLastStage))
        {
            SendTutorial(Tutorial_6);
            return false;
        }

        return IsPlaced(enTutorialCreature.Sofia) || (IsOwned(enTutorialCreature.Sofia) && ExcuteUITutorial(Tutorial_6));
    }

    private bool StartIfSwitchedOn(enTutorialEnumWrapper level) => ExcutetTutorialState(level) && ExcuteUITutorial((_enTutorialLevel)level);

    private static bool IsCleared(_enMapStage stage) => UserInfo.Instance.IsClearStage(stage);

    private static bool IsPlaced(enTutorialCreature creature) => UserInfo.Instance.CreatureTeam.IsExistTeamCreatureID((int)creature);

    private static bool IsOwned(enTutorialCreature creature) => UserInfo.Instance.InventoryInfo.HasCreature((int)creature);
}
