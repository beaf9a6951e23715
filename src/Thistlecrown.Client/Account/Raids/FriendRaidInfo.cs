namespace Thistlecrown.Client;

/// <summary>The friend raid that the player has joined, and the damage dealt in its current battle.</summary>
public class FriendRaidInfo
{
    public bool IsRaidStart { get; private set; }
    public ulong FriendRaidKey { get; private set; }
    public DATA_FRIENDRAID.enIndex FriendRaidID { get; private set; }
    public ulong OpenCharNo { get; private set; }
    public CGameDateTime FriendRaidEndTime { get; private set; }
    public ulong BattleSerialKey { get; private set; }

    /// <summary>The boss's hit points when this battle began.</summary>
    public float bossMaxHP { get; private set; }

    /// <summary>What the hits so far have left of them; 0 before the first hit.</summary>
    public float bossHP { get; private set; }

    /// <summary>The damage dealt in this battle.</summary>
    public float hpScore { get; private set; }

    public void SetRaidInfo(_stFriendRaid_RaidJoinAck packetData)
    {
        FriendRaidKey = packetData.kFriendRaidKey;
        FriendRaidID = packetData.kFriendRaidID;
        OpenCharNo = packetData.kOpenCharNo;
        FriendRaidEndTime = packetData.kFriendRaidEndTime;
        BattleSerialKey = packetData.kBattleSerialKey;
        bossMaxHP = packetData.kBossHP;
        IsRaidStart = true;
    }

    /// <summary>Counts one hit on the boss.</summary>
    public void SetBossHP(float point)
    {
        hpScore = Math.Min(hpScore + point, bossMaxHP);
        bossHP = bossMaxHP - hpScore;
    }

    /// <summary>Forgets the battle but not the raid.</summary>
    public void Clear()
    {
        bossHP = hpScore = bossMaxHP = 0;
        BattleSerialKey = 0;
        IsRaidStart = false;
    }

    /// <summary>Forgets which raid it was.</summary>
    public void AllClear()
    {
        FriendRaidKey = OpenCharNo = 0;
        FriendRaidID = DATA_FRIENDRAID.enIndex.enIndex_Max;
        FriendRaidEndTime = default;
    }
}
