namespace Thistlecrown.Client;

/// <summary>The local save files. A member's name is part of its file's name.</summary>
public enum enSaveFileType
{
    GameOption, StageInfo, DummyServerData, UserLoginInfo, PatchVersion, PatchData, StageDialogue, UserEvent, TeamFormation,
    GameOptionLanguage, AbyssRingNew, UserEtcData, CurrentUserLogin, FakeLoginData, SelectedServer, EventBarExpand,
}

/// <summary>The graphics quality. <see cref="None"/> is never stored; it means that none has been applied yet.</summary>
public enum enGraphicQuality : byte { Fast, Normal, Good, None }

/// <summary>The battle speed that the player chose.</summary>
public enum GameSpeedButtonsState : byte { SPPED1X, SPPED2X, SPPED3X }

/// <summary>Whether battles play by themselves.</summary>
public enum enAutoMode : byte { enAM_NONE, enAM_AUTO, enAM_AUTO2X, enAM_ONCEAUTO }

/// <summary>The language of the interface.</summary>
public enum enLanguage : byte { KOREAN, ENGLISH, CHINESE, NONE }
