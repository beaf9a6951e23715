namespace Thistlecrown.Client;

/// <summary>The callbacks through which list rows and tabs report to their windows.</summary>
public static class SendEvent
{
    public delegate void EventHandler(enUIType enWindowType, string text);

    public delegate void BaseEventHandler(int iReceive);

    public delegate void BaseUlongEventHandler(ulong uReceive);

    public delegate void BaseStrEventHandler(string text);

    public delegate void BaseVoidEventHandler();

    public delegate void CreatureEnEventHandler(DATA_CREATURE_NEWVER._enIndex enCreature);

    public delegate void FriendListEventHandler(enFriendListRecvType _enFriendListRecvType, ulong ulReceive);

    public delegate void FriendRaidListEventHandler(enRaidItemState _enRaidItemState, int iReceive);
}

/// <summary>What a row of the friend list asks for.</summary>
public enum enFriendListRecvType { None, RecvHeart, SendHeart, CutFriend }

/// <summary>What a row of the friend-raid list asks for.</summary>
public enum enRaidItemState { Enter, Reward }
