using static Thistlecrown.Protocol._enFriendErr;
using static Thistlecrown.Protocol.Friend_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>
/// Friends, friend requests and the daily hearts. Days are UTC days. The town's residents befriend a new player, ask to be friends
/// and send hearts of their own accord.
/// </summary>
public sealed class FriendModule : ServerModule
{
    /// <summary>What sending a heart earns the sender, and collecting one the receiver.</summary>
    public const int HeartGain = 10;

    /// <summary>How many residents a new player finds among the friends, and how many more have asked.</summary>
    private const int FirstFriends = 3;

    private const int FirstRequests = 2;

    private const int Recommendations = 8;

    public override void OnStart(World world)
    {
        Town.Residents(world);
    }

    /// <summary>The residents' side of it is rows of their own, so that befriending one reads and writes none of its record.</summary>
    public override void OnAccountCreated(Account account, bool veteran)
    {
        var (world, residents) = (account.World, Town.Roster(account.World));
        foreach (var resident in residents.Take(FirstFriends)) Befriend(world, account.Number, resident.Number);
        foreach (var resident in residents.Skip(FirstFriends).Take(FirstRequests)) Ask(world, resident.Number, account);
    }

    /// <summary>
    /// The log-on reads the player's friendships and the requests it received once: the residents' hearts change the friendships in
    /// hand, and only a resident who takes a request adds one, after which they are read again.
    /// </summary>
    public override void OnLogon(Caller caller)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var ties = ResidentsSendHearts(account, now);
        var answered = ResidentsAnswer(account, ties.Count, now);
        if (answered > 0) ties = FriendRows.Friends(account);
        var asking = FriendRows.Received(account);

        caller.Send.Friend.FriendList(new() { vFriends = FriendsToWire(account, ties) });
        caller.Send.Friend.FriendRequestRecList(new() { vRecvFriends = ReceivedToWire(account, asking) });
        caller.Send.Friend.FriendRequestSendList(new() { vSendFriends = SentToWire(account) });

        _vFriendAlram news = [];
        if (ties.Exists(tie => tie.IsHeartWaiting)) news.Add(_enFriendAlram._enFriendAlram_Heart);
        if (asking.Count > 0) news.Add(_enFriendAlram._enFriendAlram_FriendReq);
        if (answered > 0) news.Add(_enFriendAlram._enFriendAlram_FriendAcc);
        if (news.Count > 0) caller.Send.Friend.FriendAlram(new() { vFriendAlram = news });
        TellFriends(account, _enFriendState.eFriendState_OnLine, ties.ConvertAll(tie => tie.Friend));
    }

    public override void OnLogoff(Caller caller) =>
        TellFriends(caller.Account, _enFriendState.eFriendState_OffLine, FriendRows.FriendNumbers(caller.Account));

    [Handles(Rmi_FriendAllList)]
    public void ListAll(Caller caller, _stFriendAllListReq request)
    {
        var account = caller.Account;
        var answered = ResidentsAnswer(account, FriendRows.FriendCount(account), caller.World.Now);
        caller.Send.Friend.FriendAllList(new()
        {
            vFriends = FriendsToWire(account), vRecvFriends = ReceivedToWire(account), vSendFriends = SentToWire(account),
        });
        if (answered > 0) caller.Send.Friend.FriendAlram(new() { vFriendAlram = [_enFriendAlram._enFriendAlram_FriendAcc] });
    }

    [Handles(Rmi_RequestFriendList)]
    public void ListFriends(Caller caller, _stFriendListReq request) =>
        caller.Send.Friend.RequestFriendList(new() { vFriends = FriendsToWire(caller.Account) });

    [Handles(Rmi_RequestFriendRequestRecvList)]
    public void ListReceived(Caller caller, _stFriendRequestRecListReq request) =>
        caller.Send.Friend.RequestFriendRequestRecvList(new() { vRecvFriends = ReceivedToWire(caller.Account) });

    [Handles(Rmi_RequestFriendRequestSendList)]
    public void ListSent(Caller caller, _stFriendRequestSendListReq request) =>
        caller.Send.Friend.RequestFriendRequestSendList(new() { vSendFriends = SentToWire(caller.Account) });

    [Handles(Rmi_FriendRequestSend)]
    public void SendRequest(Caller caller, _stFriendRequestSendReq request)
    {
        var (account, world) = (caller.Account, caller.World);
        var target = request.kRequestCharNo;
        Refusal.If(target == account.Number, enFriendERR_NotAbleSendSelf);
        Refusal.If(FriendRows.AreFriends(world, account.Number, target), enFriendERR_ExistFriend);
        Refusal.If(FriendRows.HasAsked(world, account.Number, target), enFriendERR_ExistSendRequest);
        Refusal.If(FriendRows.HasAsked(world, target, account.Number), enFriendERR_ExistRecvRequest);
        Refusal.If(FriendRows.SentCount(account) >= Constant.Friends_Send_Max.Whole(20), enFriendERR_MaxSendRequestList);
        Refusal.If(FriendRows.FriendCount(account) >= Constant.Friends_Max.Whole(30), enFriendERR_MaxFriendList);
        var other = Player(world, target);
        Refusal.If(IsRival(world, other), enFriendERR_NotExistFriend);
        Refusal.If(!Town.IsResident(other) && FriendRows.ReceivedCount(world, target) >= Constant.Friends_Delete_Max.Whole(20),
            enFriendERR_MaxRecvRequestList);

        Ask(world, account.Number, other);
        var entry = ToWire(account, other, null);
        caller.Send.Friend.FriendRequestSend(new() { kRequestCharNo = target, kFriendInfo = entry });
    }

    [Handles(Rmi_FriendRequestSendCancel)]
    public void CancelRequest(Caller caller, _stFriendRequestSendCancelReq request)
    {
        var account = caller.Account;
        var target = request.kRequestCancelCharNo;
        Refusal.If(!FriendRows.HasAsked(caller.World, account.Number, target), enFriendERR_NotExistSendRequest);

        FriendRows.Forget(caller.World, account.Number, target);
        caller.Send.Friend.FriendRequestSendCancel(new() { kRequestCancelCharNo = target });
    }

    [Handles(Rmi_FriendRequestRecCancel)]
    public void RefuseRequest(Caller caller, _stFriendRequestRecCancelReq request)
    {
        var account = caller.Account;
        var asker = request.kRequestCancelCharNo;
        Refusal.If(!FriendRows.HasAsked(caller.World, asker, account.Number), enFriendERR_NotExistRecvRequest);

        FriendRows.Forget(caller.World, asker, account.Number);
        caller.Send.Friend.FriendRequestRecCancel(new() { kRequestCancelCharNo = asker });
    }

    /// <summary>
    /// The answer names the asker in <c>kCharNo</c>, as a received request does; the client swaps the two. A resident, whom every
    /// new player meets, has room for them all, as it has for every request.
    /// </summary>
    [Handles(Rmi_FriendRequestRecAccept)]
    public void AcceptRequest(Caller caller, _stFriendRequestRecAcceptReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var asker = request.kRequestAcceptCharNo;
        var world = caller.World;
        Refusal.If(!FriendRows.HasAsked(world, asker, account.Number), enFriendERR_NotExistRecvRequest);
        var other = Player(world, asker);
        var maximum = Constant.Friends_Max.Whole(30);
        Refusal.If(FriendRows.FriendCount(account) >= maximum, enFriendERR_MaxFriendList);
        Refusal.If(!Town.IsResident(other) && FriendRows.FriendCount(other) >= maximum, enFriendERR_MaxFriendList);

        FriendRows.Forget(world, asker, account.Number);
        var tie = Befriend(world, account.Number, other.Number);
        account.Report(new FriendMade(other.Number));
        other.Report(new FriendMade(account.Number));
        other.Notify.Friend.FriendAlram(new() { vFriendAlram = [_enFriendAlram._enFriendAlram_FriendAcc] });
        var entry = ToWire(account, other, tie);
        (entry.kCharNo, entry.kFriendCharNo) = (entry.kFriendCharNo, entry.kCharNo);
        caller.Send.Friend.FriendRequestRecAccept(new() { kFriendInfo = entry });
    }

    [Handles(Rmi_FriendDelete)]
    public void Remove(Caller caller, _stFriendDeleteReq request)
    {
        var (account, today) = (caller.Account, DateOnly.FromDateTime(caller.World.Now));
        var ties = account.Part<Friendships>();
        var friend = request.kDeleteCharNo;
        Refusal.If(!FriendRows.AreFriends(caller.World, account.Number, friend), enFriendERR_NotExistFriend);
        if (ties.RemovedOn != today) (ties.RemovedOn, ties.RemovedToday) = (today, 0);
        Refusal.If(ties.RemovedToday >= Constant.Friends_Delete_Max.Whole(20), enFriendERR_MaxDeleteCount);

        ties.RemovedToday++;
        FriendRows.Unfriend(caller.World, account.Number, friend, caller.World.Now);
        FriendRows.Unfriend(caller.World, friend, account.Number, caller.World.Now);
        caller.Send.Friend.FriendDelete(new() { kDeleteCharNo = friend });
    }

    [Handles(Rmi_FriendHeartSend)]
    public void SendHeart(Caller caller, _stFriendHeartSendReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var friend = request.kHeartRecvCharNo;
        var tie = FriendRows.TieOf(account, friend);
        Refusal.If(tie == null, enFriendERR_NotExistFriend);
        Refusal.If(tie!.HeartSentAt.Date == now.Date, enFriendERR_ExistHeartSend);

        GiveHeart(account, tie, now);
        account.Report(new HeartsSent(1));
        caller.Send.Friend.FriendHeartSend(new()
        {
            kHeartRecvCharNo = friend, dCurrTime = now.ToWire(), kGainHeart = HeartGain, kTotalHeart = account.Balance(Wealth.Heart),
        });
    }

    [Handles(Rmi_FriendAllHeartSend)]
    public void SendAllHearts(Caller caller, _stFriendAllHeartSendReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var due = FriendRows.Friends(account).Where(tie => tie.HeartSentAt.Date < now.Date).ToList();
        Refusal.If(due.Count == 0, enFriendERR_EmptyFriendList);

        _vFriend sent = [];
        foreach (var tie in due)
        {
            GiveHeart(account, tie, now);
            if (caller.World.FindAccount(tie.Friend) is { } other) sent.Add(ToWire(account, other, tie));
        }

        account.Report(new HeartsSent(due.Count));
        caller.Send.Friend.FriendAllHeartSend(new()
        {
            vSendFriend = sent, dCurrTime = now.ToWire(), kGainHeart = (ulong)(HeartGain * due.Count),
            kTotalHeart = account.Balance(Wealth.Heart),
        });
    }

    [Handles(Rmi_FriendHeartRecv)]
    public void CollectHeart(Caller caller, _stFriendHeartRecvReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var tie = FriendRows.TieOf(account, request.kHeartSendCharNo);
        Refusal.If(tie == null, enFriendERR_NotExistFriend);
        Refusal.If(!tie!.IsHeartWaiting, enFriendERR_ExistHeartRecv);

        Collect(account, tie);
        caller.Send.Friend.FriendHeartRecv(new()
        {
            kHeartSendCharNo = request.kHeartSendCharNo, kCurrHeart = account.Balance(Wealth.Heart), dCurrTime = now.ToWire(),
        });
    }

    [Handles(Rmi_FriendAllHeartRecv)]
    public void CollectAllHearts(Caller caller, _stFriendAllHeartRecvReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var waiting = FriendRows.Friends(account).Where(tie => tie.IsHeartWaiting).ToList();
        Refusal.If(waiting.Count == 0, enFriendERR_ExistHeartRecv);

        _vFriend senders = [];
        foreach (var tie in waiting)
        {
            Collect(account, tie);
            if (caller.World.FindAccount(tie.Friend) is { } other) senders.Add(ToWire(account, other, tie));
        }

        caller.Send.Friend.FriendAllHeartRecv(new()
        {
            vRecvFriend = senders, kPlusHeart = (ulong)(HeartGain * waiting.Count), kCurrHeart = account.Balance(Wealth.Heart),
            dCurrTime = now.ToWire(),
        });
    }

    /// <summary>Players whom the account neither knows nor has asked, most recently seen first.</summary>
    [Handles(Rmi_FriendRecommendList)]
    public void Recommend(Caller caller, _stFriendRecommendListReq request)
    {
        var (account, world, now) = (caller.Account, caller.World, caller.World.Now);
        var known = new HashSet<ulong>(FriendRows.FriendNumbers(account));
        known.UnionWith(FriendRows.Sent(account));
        known.UnionWith(FriendRows.Received(account));

        // The residents are chosen by their numbers, and only those chosen are read: each stranger draws a number in the roster's
        // order, and the lowest draws are chosen, the earlier in the roster first among equal ones (the draw above, the place below).
        var roster = Town.Roster(world);
        Span<long> drawn = stackalloc long[roster.Count];
        var count = 0;
        for (var place = 0; place < roster.Count; place++)
        {
            if (!known.Contains(roster[place].Number)) drawn[count++] = (long)world.Random.Next() << 32 | (uint)place;
        }

        drawn = drawn[..count];
        drawn.Sort();
        var offered = new _vFriend();
        Span<long> seen = stackalloc long[Recommendations];
        foreach (var chosen in drawn[..Math.Min(Recommendations, count)])
        {
            if (AccountFaces.Of(world, roster[(int)(uint)chosen].Number) is not { } other) continue;

            // The last seen first, in the order they were chosen among those seen at the same time.
            var (lastSeen, at) = (other.LastLogon(now).Ticks, offered.Count);
            for (; at > 0 && seen[at - 1] < lastSeen; at--) seen[at] = seen[at - 1];
            seen[at] = lastSeen;
            offered.Insert(at, ToWire(account, other, null));
        }

        caller.Send.Friend.FriendRecommendList(new() { vRecommendFriends = offered });
    }

    /// <summary>
    /// A name that no player has is refused, so that the offers on show stay. The player's own name finds the player, whom the
    /// client then declines to ask.
    /// </summary>
    [Handles(Rmi_FriendSearch)]
    [Bound(nameof(_stFriendSearchReq.kSearchCharName), Constant.Nickname_Length_Max, NameRules.DefaultLongestName, enFriendERR_SearchFail)]
    public void Search(Caller caller, _stFriendSearchReq request)
    {
        var account = caller.Account;
        var found = caller.World.FindAccount(request.kSearchCharName.Trim());
        Refusal.If(found is null or { IsWithdrawn: true } || IsRival(caller.World, found!), enFriendERR_SearchFail);
        Refusal.If(found!.Number == account.Number, enFriendERR_NotAbleSendSelf);

        var tie = FriendRows.TieOf(account, found!.Number);
        caller.Send.Friend.FriendSearch(new() { kSFriendInfo = ToWire(account, found, tie) });
    }

    /// <summary>
    /// The account's friends, as its own friend list shows them. The lists of players show what a list shows of each
    /// (<see cref="AccountFaces"/>), so that they read none of the others' accounts.
    /// </summary>
    public static _vFriend FriendsToWire(Account account) => FriendsToWire(account, FriendRows.Friends(account));

    // Every friend list shows the three lists, so each is a walk rather than a chain of iterators and delegates.
    private static _vFriend FriendsToWire(Account account, List<FriendTie> ties)
    {
        var shown = new _vFriend();
        shown.EnsureCapacity(ties.Count);
        foreach (var tie in ties)
        {
            if (AccountFaces.Of(account.World, tie.Friend) is { } other) shown.Add(ToWire(account, other, tie));
        }

        return shown;
    }

    public static bool AreFriends(Account one, Account other) => FriendRows.AreFriends(one.World, one.Number, other.Number);

    /// <summary>An entry whose <c>kCharNo</c> is the owner and <c>kFriendCharNo</c> the other player.</summary>
    public static CFriend ToWire(Account owner, Account other, FriendTie? tie) => ToWire(owner, AccountFace.Of(other), tie);

    private static CFriend ToWire(Account owner, AccountFace other, FriendTie? tie) => new()
    {
        kCharNo = owner.Number,
        kFriendCharNo = other.Number,
        kCharName = other.Name,
        kCharLevel = (ushort)other.Level,
        kVIPLevel = other.Vip,
        kCreatureID = other.Leader,
        kFriendState = other.IsOnline(owner.World) ? _enFriendState.eFriendState_OnLine : _enFriendState.eFriendState_OffLine,
        kGameLastLogonTime = other.LastLogon(owner.World.Now).ToWire(),
        kHeartSendTime = (tie?.HeartSentAt ?? default).ToWire(),
        kHeartRecvTime = tie is { IsHeartWaiting: true } ? tie.HeartWaitingSince.ToWire() : default,
    };

    private static _vFriend ReceivedToWire(Account account) => ReceivedToWire(account, FriendRows.Received(account));

    private static _vFriend ReceivedToWire(Account account, List<ulong> askers)
    {
        var shown = new _vFriend();
        foreach (var number in askers)
        {
            if (AccountFaces.Of(account.World, number) is not { } asker) continue;

            var entry = ToWire(account, asker, null);
            (entry.kCharNo, entry.kFriendCharNo) = (asker.Number, account.Number);
            shown.Add(entry);
        }

        return shown;
    }

    private static _vFriend SentToWire(Account account)
    {
        var shown = new _vFriend();
        foreach (var number in FriendRows.Sent(account))
        {
            if (AccountFaces.Of(account.World, number) is { } asked) shown.Add(ToWire(account, asked, null));
        }

        return shown;
    }

    /// <summary>The arena's rivals play nothing but their stored teams: nobody logs on to them to answer a friend request.</summary>
    private static bool IsRival(World world, Account account) => League.IsRival(world, account.Number);

    private static Account Player(World world, ulong number) =>
        world.FindAccount(number) is { IsWithdrawn: false } found ? found : throw new Refusal(enFriendERR_NotExistFriend);

    /// <summary>The friends who are in the game see the player come and go in their lists; none of their accounts is read.</summary>
    private static void TellFriends(Account account, _enFriendState state, List<ulong> friends)
    {
        foreach (var number in friends.Where(number => number != account.Number))
            account.World.ListenerOf(number)?.Friend.FriendUpdateState(new() { kFriendCharNo = account.Number, kFriendState = state });
    }

    private static FriendTie Befriend(World world, ulong one, ulong other)
    {
        FriendRows.Befriend(world, other, one);
        return FriendRows.Befriend(world, one, other);
    }

    private static void Ask(World world, ulong asker, Account asked)
    {
        FriendRows.Ask(world, asker, asked.Number, world.Now);
        asked.Notify.Friend.AddFriendRequestRecv(new());
    }

    /// <summary>
    /// A resident whom the account asked takes the request at its next log-on after it, while the account has room for a friend.
    /// Returns how many did.
    /// </summary>
    private static int ResidentsAnswer(Account account, int friends, DateTime now)
    {
        var world = account.World;
        var maximum = Constant.Friends_Max.Whole(30);
        var answered = 0;
        foreach (var number in FriendRows.Sent(account))
        {
            if (friends >= maximum) break;
            if (AccountFaces.Of(world, number) is not { IsResident: true } resident) continue;
            if (resident.LastLogon(now) <= FriendRows.AskedAt(world, account.Number, number)) continue;

            FriendRows.Forget(world, account.Number, number);
            Befriend(world, account.Number, number);
            account.Report(new FriendMade(resident.Number));
            (friends, answered) = (friends + 1, answered + 1);
        }

        return answered;
    }

    private static void GiveHeart(Account sender, FriendTie tie, DateTime now)
    {
        var world = sender.World;
        tie.HeartSentAt = now;
        FriendRows.Save(world, tie);
        sender.Earn(Wealth.Heart, HeartGain);
        if (FriendRows.TieOf(world, tie.Friend, sender.Number) is not { } theirs) return;

        theirs.HeartWaitingSince = now;
        FriendRows.Save(world, theirs);
        world.ListenerOf(tie.Friend)?.Friend.FriendAlram(new() { vFriendAlram = [_enFriendAlram._enFriendAlram_Heart] });
    }

    private static void Collect(Account account, FriendTie tie)
    {
        tie.HeartWaitingSince = DateTime.UnixEpoch;
        FriendRows.Save(account.World, tie);
        account.Earn(Wealth.Heart, HeartGain);
    }

    /// <summary>Each resident friend sends one heart a day, on the player's first log-on of that day. Gives the friendships.</summary>
    private static List<FriendTie> ResidentsSendHearts(Account account, DateTime now)
    {
        var world = account.World;
        var ties = FriendRows.Friends(account);
        foreach (var tie in ties)
        {
            if (AccountFaces.Of(world, tie.Friend) is not { IsResident: true } friend) continue;
            var theirs = FriendRows.TieOf(world, friend.Number, account.Number);
            if (theirs == null || theirs.HeartSentAt.Date == now.Date) continue;

            theirs.HeartSentAt = now;
            FriendRows.Save(world, theirs);
            if (tie.IsHeartWaiting) continue;

            tie.HeartWaitingSince = now;
            FriendRows.Save(world, tie);
        }

        return ties;
    }
}
