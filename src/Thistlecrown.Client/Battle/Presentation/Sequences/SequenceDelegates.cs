namespace Thistlecrown.Client;

/// <summary>Whether more hits of an animation are to come.</summary>
public enum enHitAnimationType { ACTION, END }

/// <summary>Reports that an animation with hits has started.</summary>
public delegate void DelegateSkillStartAnmation(enCreatureAnimationType enType, float fAniMaxLength, float fFirstTime, int iHitCount);

/// <summary>Tells the battle that a hit lands.</summary>
public delegate void DelegateSkillHitAnmationEvent();

/// <summary>Tells the effect player that a hit lands.</summary>
public delegate void DelegateSkillHit(enHitAnimationType type);

/// <summary>Reports that something has finished, with a time.</summary>
public delegate void DelegateOnceEventDoneWithFloat(float time);

/// <summary>Asks for a skill's cut-in. The hits wait until <paramref name="onEvent"/> is handed <paramref name="time"/> back.</summary>
public delegate void DelegateSkillDirectingEvent(DelegateOnceEventDoneWithFloat onEvent, float time);
