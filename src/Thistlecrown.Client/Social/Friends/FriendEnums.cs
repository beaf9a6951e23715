namespace Thistlecrown.Client;

/// <summary>The two tabs of the friend window.</summary>
public enum enFrindTapType { FriendList, AddFriend }

/// <summary>The request list shown on the add-friend tab.</summary>
public enum enWaitnRequestType { AcceptWait, MyRequest }

/// <summary>What a row of the add-friend tab offers.</summary>
public enum enFriendRequestType { AcceptWait, MyRequest, AddFriend }
