namespace Thistlecrown.Client;

/// <summary>The tabs of the guild entrance.</summary>
public enum enGuildMain_ButtonType { None = -1, Join = 0, Create = 1 }

/// <summary>The tabs of the my-guild window.</summary>
public enum enMyGuildMain_ButtonType { None = -1, MyGuild = 0, GuildSearch = 1 }

/// <summary>Which member list a member row belongs to, which decides its buttons.</summary>
public enum enGuildInfo_WindowType { MyGuild = 0, GuildModify = 1, GuildCaptain_Delegation = 2, GuildSubCaptain_Appointment = 3 }

/// <summary>Which of the guild's two texts is shown.</summary>
public enum enNoticeAndDesc { Notice = 0, Desc = 1 }
