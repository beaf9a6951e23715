namespace Thistlecrown.Client;

/// <summary>The phase of a turn, as far as it decides which of the bottom buttons show.</summary>
public enum UIBottomButtonState : byte { PlayerTurn, EnemyTurn, UsingSkill, AutoPlay, Turn, AbnormalState, ExtraMove, ExtraAttack }

/// <summary>The buttons that the tutorial can point at.</summary>
public enum enUIButton { SkillButton, EndTurnButton, AutoButton }

/// <summary>The skill buttons.</summary>
public enum EnumSkillIndex : byte { Skill_1, Skill_2 }

/// <summary>The parts of the display above a unit.</summary>
public enum enCREATURE_HUD { HPBAR, ADDHPBAR, BARBGWITHHPBAR, TYPE, HUDNUMTEXT, HUDMSGTEXT, BUFFICON, TRANSCENDENCEICON, ALL }

/// <summary>What a floating number stands for.</summary>
public enum enHUDColorType { HEAL, DAMAGE, NONE }

/// <summary>The marks of the tutorial battle's overlay.</summary>
public enum enBattleTutorialUI { None, Pointer, Text }
