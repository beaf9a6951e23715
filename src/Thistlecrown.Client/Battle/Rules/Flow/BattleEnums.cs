namespace Thistlecrown.Client;

/// <summary>What the battle is doing.</summary>
public enum enInGameState
{
    NONE, CAMERA_UPDATE, GAME_START, CREATURE_READY, CREATURE_START, CREATURE_END, CREATURE_USESKILL, NEXT_CREATURE, CREATURE_RESPAWN,
}

/// <summary>The phases of a round.</summary>
public enum enRoundType { NONE, CREATURETURN, ROUNDINIT, ROUNDCOUNT, MOSNTERSPAWN }

/// <summary>How far the current creature has come with its action.</summary>
public enum enExtraAction : byte { NONE, ENABLECONTROL, USEATTACKSKILL, EXTRAMOVE, EXTRAATTACK }

/// <summary>The outcome of a battle.</summary>
public enum enGameResultState { NONE, WIN, LOSE }

/// <summary>What came of an attempt to use a skill.</summary>
public enum enBattleAttackState { None, Pass, Attack }

/// <summary>Whether the start dialogue has already started the stage's music.</summary>
public enum enBattleBGMSoundState { NONE, PLAYING }

/// <summary>Whether the round-start sound waits for the start dialogue.</summary>
public enum enBattleRoundSoundState { NONE, AFTER_DIALOGUE_CLOSE, PLYING }

/// <summary>What a touch may do. Each value numbers a bit of the set of allowed actions.</summary>
public enum enTouchActionInGamePlay
{
    NONE, MOVETILE, ATTACKTILE, SELECTTARGETCREATURE, GRIDMARK, MYSELECT, TARGET_SKILL1, SKILLTILE, SKILLTARGET, MORE_MOVETILE, MORE_ATTACK,
    TUTO_MOVE, TUTO_ATTACK, TUTO_SKILL_BUTTON, TUTO_SKILL_SELECT_TARGET, TUTO_SKILL_ATTACK,
}

/// <summary>Whether the battle scene plays the chosen stage or waits for a test to drive it.</summary>
public enum EnumGamePlayMode { TestMode, GameMode }

/// <summary>The names of the battle's root objects.</summary>
public enum BattleGoName { BATTLESTAGE, ENVIRONMENT, SPAWNROOT, ITEMBOX, RESULTGAMEEVENT }
