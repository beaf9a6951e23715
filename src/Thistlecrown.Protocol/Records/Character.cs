namespace Thistlecrown.Protocol;

/// <summary>A character's name and level.</summary>
public class CCharBase : IWireRecord
{
    public string m_CharName = "";
    public string m_CharDesc = "";
    public ushort m_CharLevel; // account level
    public ulong m_CharExp; // account experience
}

/// <summary>The character as the log-on sends it: balances, sizes, guild standing and cool-downs.</summary>
public class CChar : CCharBase
{
    public ulong m_CharNo;
    public ulong m_UserNo; // user (account) number
    public byte m_CharSlot;
    public ulong m_Gold;
    public ulong m_Heart;
    public ulong m_Dia;
    public ulong m_Key;
    public ulong m_DualTicket; // PvP tickets
    public ulong m_Feather;
    public int m_RatingPoint; // arena rating point
    public ulong m_PvPMedal;
    public ulong m_UnEquipWealth; // unequip currency
    public ulong m_AbyssStone;
    public int m_RealTimePvPRatingPoint; // real-time PvP rating
    public ulong m_HeroCoin;
    public ulong m_GuildToken;
    public ulong m_EventAsset; // event currency
    public ulong m_FriendRaidTicket; // friend-raid creation tickets
    public ulong m_FriendRaidJoinTicket;
    public ulong m_FriendRaidPoint;
    public byte m_FriendRaidGrade;
    public CGameDateTime m_FriendRaidRefresh;
    public uint m_FightPower; // combat power of the team in use
    public uint m_PVPFightPower; // combat power of the arena team
    public CGameDateTime m_DualTicketLastDate; // last PvP ticket refill
    public byte m_PvPRewardFlag; // arena reward state (0 = reward waiting, 1 = none)
    public byte m_RealTimePvPRewardFlag; // real-time PvP reward state
    public _enGuildRaidRewardState m_GuildRaidRewardState;
    public CGameDateTime m_CharKeyLastRefresh; // last key refill
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType m_CharCreatureTeam; // the server's current team
    public CLeaderCreature m_kLeader = new(); // leader creature (id and key)
    public ushort m_CharInvenSize; // item inventory capacity
    public ushort m_CharCreInvenSize; // creature inventory capacity
    public DATA_INV_EXPAND_ITEM._enItemExpand m_ItemInvExpandID; // item inventory expansion step
    public DATA_INV_EXPAND_CREATURE._enCreatureExpand m_CreatureInvExpandID; // creature inventory expansion step
    public DATA_MAP_STAGE._enMapStage m_LastBattleStage; // last stage fought
    public DATA_VIP._enVIPGrade m_CharVIPLevel; // VIP grade
    public ulong m_CharVIPExp;
    public _vCharTutorialLevel m_vTutorialLevel = []; // cleared tutorial levels
    public ulong m_GuildKey;
    public _enGuildMemberState m_CharGuildState; // guild role
    public string m_GuildName = "";
    public int m_GuildExp;
    public DATA_GUILD_TRIBUTE._enTributeEnum m_GuildBuffKind; // guild buff tribute
    public CGameDateTime m_GuildBuffEndTime;
    public CGameDateTime m_GuildAttendanceTime; // last guild attendance
    public ulong m_GuildRaidTicket;
    public byte m_Ceiling; // card-draw ceiling counter
    public CGameDateTime m_TowerDissRefresh; // refresh time of the tower counter below
    public byte m_kTowerDissCount; // tower counter
    public CGameDateTime m_AdvHeroCoinDate; // advertisement cool-down end: hero coin goods
    public CGameDateTime m_AdvTenHeroDate; // advertisement cool-down end: ten-hero goods
    public CGameDateTime m_AdvItemDate; // advertisement cool-down end: item goods
    public CGameDateTime m_AdvShopKeyDate; // advertisement cool-down end: shop keys
    public CGameDateTime m_AdvFriendRaidRewardDate; // advertisement cool-down end: friend-raid reward
    public CGameDateTime m_AdvFriendRaidCreateDate; // advertisement cool-down end: friend-raid creation
    public CGameDateTime m_AdvBattleKeyDate; // advertisement cool-down end: battle keys
    public CGameDateTime m_AdvTrialKeyDate; // advertisement cool-down end: trial keys
    public CGameDateTime m_AdvArenaKeyDate; // advertisement cool-down end: arena
    public CGameDateTime m_AdvTowerClearDate; // advertisement cool-down end: tower sweep
    public CGameDateTime m_AdvAdventureClearDate; // advertisement cool-down end: adventure sweep
    public CGameDateTime m_AdvDispatchRewardDate; // advertisement cool-down end: dispatch reward
}

/// <summary>The creature that stands for a character.</summary>
public class CLeaderCreature : IWireRecord
{
    public DATA_CREATURE_NEWVER._enIndex m_kCreatureID;
    public ulong m_kCreatureKey; // unique key of the owned creature
}

/// <summary>Six of a character's balances.</summary>
public class CCharMoney : IWireRecord
{
    public ulong nGold;
    public ulong nHeart;
    public ulong nDia;
    public ulong nKey;
    public ulong nDT; // arena tickets
    public ulong nFeather;
}

/// <summary>A user account and its play times.</summary>
public class CUser : IWireRecord
{
    public string m_UserID = "";
    public string m_UserName = "";
    public uint m_UserTotalPlayMin;
    public CGameDateTime m_UserLogonTime;
    public CGameDateTime m_UserLogoffTime;
    public uint m_UserLastLogonInfo;
}

public partial class _vCharTutorialLevel : NetArrayList<DATA_TUTORIAL._enTutorialLevel>;
