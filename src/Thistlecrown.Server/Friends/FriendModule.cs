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

    public override void OnStart(World world) => Town.Residents(world);

    public override void OnAccountCreated(Account account, bool veteran)
    {
        var residents = Town.Residents(account.World);
        foreach (var resident in residents.Take(FirstFriends)) Befriend(account, resident);
        foreach (var resident in residents.Skip(FirstFriends).Take(FirstRequests)) Ask(resident, account);
    }

    public override void OnLogon(Caller caller)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        ResidentsSendHearts(account, now);
        var answered = ResidentsAnswer(account, now);

        var ties = account.Part<Friendships>();
        caller.Send.Friend.FriendList(new() { vFriends = FriendsToWire(account) });
        caller.Send.Friend.FriendRequestRecList(new() { vRecvFriends = ReceivedToWire(account) });
        caller.Send.Friend.FriendRequestSendList(new() { vSendFriends = SentToWire(account) });

        _vFriendAlram news = [];
        if (ties.Friends.Values.Any(tie => tie.IsHeartWaiting)) news.Add(_enFriendAlram._enFriendAlram_Heart);
        if (ties.Received.Count > 0) news.Add(_enFriendAlram._enFriendAlram_FriendReq);
        if (answered > 0) news.Add(_enFriendAlram._enFriendAlram_FriendAcc);
        if (news.Count > 0) caller.Send.Friend.FriendAlram(new() { vFriendAlram = news });
        TellFriends(account, _enFriendState.eFriendState_OnLine);
    }

    public override void OnLogoff(Caller caller) => TellFriends(caller.Account, _enFriendState.eFriendState_OffLine);

    [Handles(Rmi_FriendAllList)]
    public void ListAll(Caller caller, _stFriendAllListReq request)
    {
        var account = caller.Account;
        var answered = ResidentsAnswer(account, caller.World.Now);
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
        var account = caller.Account;
        var ties = account.Part<Friendships>();
        var target = request.kRequestCharNo;
        Refusal.If(target == account.Number, enFriendERR_NotAbleSendSelf);
        Refusal.If(ties.Friends.ContainsKey(target), enFriendERR_ExistFriend);
        Refusal.If(ties.Sent.Contains(target), enFriendERR_ExistSendRequest);
        Refusal.If(ties.Received.Contains(target), enFriendERR_ExistRecvRequest);
        Refusal.If(ties.Sent.Count >= Constant.Friends_Send_Max.Whole(20), enFriendERR_MaxSendRequestList);
        Refusal.If(ties.Friends.Count >= Constant.Friends_Max.Whole(30), enFriendERR_MaxFriendList);
        var other = Player(caller.World, target);
        Refusal.If(IsRival(caller.World, other), enFriendERR_NotExistFriend);
        Refusal.If(!Town.IsResident(other) && other.Part<Friendships>().Received.Count >= Constant.Friends_Delete_Max.Whole(20),
            enFriendERR_MaxRecvRequestList);

        Ask(account, other);
        var entry = ToWire(account, other, null, caller.World.Now);
        caller.Send.Friend.FriendRequestSend(new() { kRequestCharNo = target, kFriendInfo = entry });
    }

    [Handles(Rmi_FriendRequestSendCancel)]
    public void CancelRequest(Caller caller, _stFriendRequestSendCancelReq request)
    {
        var account = caller.Account;
        var target = request.kRequestCancelCharNo;
        Refusal.If(!account.Part<Friendships>().Sent.Contains(target), enFriendERR_NotExistSendRequest);

        Forget(account, caller.World.FindAccount(target), target);
        caller.Send.Friend.FriendRequestSendCancel(new() { kRequestCancelCharNo = target });
    }

    [Handles(Rmi_FriendRequestRecCancel)]
    public void RefuseRequest(Caller caller, _stFriendRequestRecCancelReq request)
    {
        var account = caller.Account;
        var asker = request.kRequestCancelCharNo;
        Refusal.If(!account.Part<Friendships>().Received.Contains(asker), enFriendERR_NotExistRecvRequest);

        if (caller.World.FindAccount(asker) is { } other) Forget(other, account, account.Number);
        else account.Part<Friendships>().Received.Remove(asker);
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
        Refusal.If(!account.Part<Friendships>().Received.Contains(asker), enFriendERR_NotExistRecvRequest);
        var other = Player(caller.World, asker);
        var maximum = Constant.Friends_Max.Whole(30);
        Refusal.If(account.Part<Friendships>().Friends.Count >= maximum, enFriendERR_MaxFriendList);
        Refusal.If(!Town.IsResident(other) && other.Part<Friendships>().Friends.Count >= maximum, enFriendERR_MaxFriendList);

        Forget(other, account, account.Number);
        var tie = Befriend(account, other);
        account.Report(new FriendMade(other.Number));
        other.Report(new FriendMade(account.Number));
        other.Notify.Friend.FriendAlram(new() { vFriendAlram = [_enFriendAlram._enFriendAlram_FriendAcc] });
        var entry = ToWire(account, other, tie, now);
        (entry.kCharNo, entry.kFriendCharNo) = (entry.kFriendCharNo, entry.kCharNo);
        caller.Send.Friend.FriendRequestRecAccept(new() { kFriendInfo = entry });
    }

    [Handles(Rmi_FriendDelete)]
    public void Remove(Caller caller, _stFriendDeleteReq request)
    {
        var (account, today) = (caller.Account, DateOnly.FromDateTime(caller.World.Now));
        var ties = account.Part<Friendships>();
        var friend = request.kDeleteCharNo;
        Refusal.If(!ties.Friends.ContainsKey(friend), enFriendERR_NotExistFriend);
        if (ties.RemovedOn != today) (ties.RemovedOn, ties.RemovedToday) = (today, 0);
        Refusal.If(ties.RemovedToday >= Constant.Friends_Delete_Max.Whole(20), enFriendERR_MaxDeleteCount);

        ties.RemovedToday++;
        ties.Unfriend(friend, caller.World.Now);
        caller.World.FindAccount(friend)?.Part<Friendships>().Unfriend(account.Number, caller.World.Now);
        caller.Send.Friend.FriendDelete(new() { kDeleteCharNo = friend });
    }

    [Handles(Rmi_FriendHeartSend)]
    public void SendHeart(Caller caller, _stFriendHeartSendReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var friend = request.kHeartRecvCharNo;
        var tie = account.Part<Friendships>().Friends.GetValueOrDefault(friend);
        Refusal.If(tie == null, enFriendERR_NotExistFriend);
        Refusal.If(tie!.HeartSentAt.Date == now.Date, enFriendERR_ExistHeartSend);

        GiveHeart(account, tie, caller.World.FindAccount(friend), now);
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
        var due = account.Part<Friendships>().Friends.Where(pair => pair.Value.HeartSentAt.Date < now.Date).ToList();
        Refusal.If(due.Count == 0, enFriendERR_EmptyFriendList);

        _vFriend sent = [];
        foreach (var (number, tie) in due)
        {
            var other = caller.World.FindAccount(number);
            GiveHeart(account, tie, other, now);
            if (other != null) sent.Add(ToWire(account, other, tie, now));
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
        var tie = account.Part<Friendships>().Friends.GetValueOrDefault(request.kHeartSendCharNo);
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
        var waiting = account.Part<Friendships>().Friends.Where(pair => pair.Value.IsHeartWaiting).ToList();
        Refusal.If(waiting.Count == 0, enFriendERR_ExistHeartRecv);

        _vFriend senders = [];
        foreach (var (number, tie) in waiting)
        {
            Collect(account, tie);
            if (caller.World.FindAccount(number) is { } other) senders.Add(ToWire(account, other, tie, now));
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
        var (account, now) = (caller.Account, caller.World.Now);
        var ties = account.Part<Friendships>();
        var strangers = Town.Residents(caller.World)
            .Where(other => !ties.Friends.ContainsKey(other.Number))
            .Where(other => !ties.Sent.Contains(other.Number) && !ties.Received.Contains(other.Number))
            .OrderBy(_ => caller.World.Random.Next())
            .Take(Recommendations)
            .OrderByDescending(other => Town.LastLogon(other, now));
        _vFriend offered = [.. strangers.Select(other => ToWire(account, other, null, now))];
        caller.Send.Friend.FriendRecommendList(new() { vRecommendFriends = offered });
    }

    /// <summary>
    /// A name that no player has is refused, so that the offers on show stay. The player's own name finds the player, whom the
    /// client then declines to ask.
    /// </summary>
    [Handles(Rmi_FriendSearch)]
    public void Search(Caller caller, _stFriendSearchReq request)
    {
        var account = caller.Account;
        var found = caller.World.FindAccount(request.kSearchCharName.Trim());
        Refusal.If(found is null or { IsWithdrawn: true } || IsRival(caller.World, found!), enFriendERR_SearchFail);
        Refusal.If(found!.Number == account.Number, enFriendERR_NotAbleSendSelf);

        var tie = account.Part<Friendships>().Friends.GetValueOrDefault(found!.Number);
        caller.Send.Friend.FriendSearch(new() { kSFriendInfo = ToWire(account, found, tie, caller.World.Now) });
    }

    /// <summary>The account's friends, as its own friend list shows them.</summary>
    public static _vFriend FriendsToWire(Account account) =>
        [.. account.Part<Friendships>().Friends.Select(pair => (Other: account.World.FindAccount(pair.Key), Tie: pair.Value))
            .Where(entry => entry.Other != null).Select(entry => ToWire(account, entry.Other!, entry.Tie, account.World.Now))];

    public static bool AreFriends(Account one, Account other) => one.Part<Friendships>().Friends.ContainsKey(other.Number);

    /// <summary>An entry whose <c>kCharNo</c> is the owner and <c>kFriendCharNo</c> the other player.</summary>
    public static CFriend ToWire(Account owner, Account other, FriendTie? tie, DateTime now) => new()
    {
        kCharNo = owner.Number,
        kFriendCharNo = other.Number,
        kCharName = other.Name,
        kCharLevel = (ushort)other.Level,
        kVIPLevel = Town.VipOf(other),
        kCreatureID = other.Leader?.Id ?? CreatureId.CREATURE_NONE,
        kFriendState = Town.IsOnline(other, now) ? _enFriendState.eFriendState_OnLine : _enFriendState.eFriendState_OffLine,
        kGameLastLogonTime = Town.LastLogon(other, now).ToWire(),
        kHeartSendTime = (tie?.HeartSentAt ?? default).ToWire(),
        kHeartRecvTime = tie is { IsHeartWaiting: true } ? tie.HeartWaitingSince.ToWire() : default,
    };

    private static _vFriend ReceivedToWire(Account account) =>
        [.. account.Part<Friendships>().Received.Select(account.World.FindAccount).OfType<Account>().Select(asker =>
        {
            var entry = ToWire(account, asker, null, account.World.Now);
            (entry.kCharNo, entry.kFriendCharNo) = (asker.Number, account.Number);
            return entry;
        })];

    private static _vFriend SentToWire(Account account) =>
        [.. account.Part<Friendships>().Sent.Select(account.World.FindAccount).OfType<Account>()
            .Select(asked => ToWire(account, asked, null, account.World.Now))];

    /// <summary>The arena's rivals play nothing but their stored teams: nobody logs on to them to answer a friend request.</summary>
    private static bool IsRival(World world, Account account) => League.Of(world).Rivals.Contains(account.Number);

    private static Account Player(World world, ulong number) =>
        world.FindAccount(number) is { IsWithdrawn: false } found ? found : throw new Refusal(enFriendERR_NotExistFriend);

    /// <summary>The friends who are in the game see the player come and go in their lists.</summary>
    private static void TellFriends(Account account, _enFriendState state)
    {
        foreach (var number in account.Part<Friendships>().Friends.Keys)
        {
            if (account.World.FindAccount(number) is { IsOnline: true } friend && friend != account)
                friend.Notify.Friend.FriendUpdateState(new() { kFriendCharNo = account.Number, kFriendState = state });
        }
    }

    private static FriendTie Befriend(Account one, Account other)
    {
        other.Part<Friendships>().Befriend(one.Number);
        return one.Part<Friendships>().Befriend(other.Number);
    }

    private static void Ask(Account asker, Account asked)
    {
        asker.Part<Friendships>().Sent.Add(asked.Number);
        asker.Part<Friendships>().AskedAt[asked.Number] = asker.World.Now;
        asked.Part<Friendships>().Received.Add(asker.Number);
        asked.Notify.Friend.AddFriendRequestRecv(new());
    }

    /// <summary>Takes back the asker's request, on both sides.</summary>
    private static void Forget(Account asker, Account? asked, ulong askedNumber)
    {
        asker.Part<Friendships>().Sent.Remove(askedNumber);
        asker.Part<Friendships>().AskedAt.Remove(askedNumber);
        asked?.Part<Friendships>().Received.Remove(asker.Number);
    }

    /// <summary>
    /// A resident whom the account asked takes the request at its next log-on after it, while the account has room for a friend.
    /// Returns how many did.
    /// </summary>
    private static int ResidentsAnswer(Account account, DateTime now)
    {
        var ties = account.Part<Friendships>();
        var maximum = Constant.Friends_Max.Whole(30);
        var answered = 0;
        foreach (var number in ties.Sent.ToList())
        {
            if (ties.Friends.Count >= maximum) break;
            if (account.World.FindAccount(number) is not { } resident || !Town.IsResident(resident)) continue;
            if (Town.LastLogon(resident, now) <= ties.AskedAt.GetValueOrDefault(number)) continue;

            Forget(account, resident, number);
            Befriend(account, resident);
            account.Report(new FriendMade(resident.Number));
            answered++;
        }

        return answered;
    }

    private static void GiveHeart(Account sender, FriendTie tie, Account? friend, DateTime now)
    {
        tie.HeartSentAt = now;
        sender.Earn(Wealth.Heart, HeartGain);
        if (friend?.Part<Friendships>().Friends.GetValueOrDefault(sender.Number) is not { } theirs) return;

        theirs.HeartWaitingSince = now;
        friend.Notify.Friend.FriendAlram(new() { vFriendAlram = [_enFriendAlram._enFriendAlram_Heart] });
    }

    private static void Collect(Account account, FriendTie tie)
    {
        tie.HeartWaitingSince = DateTime.UnixEpoch;
        account.Earn(Wealth.Heart, HeartGain);
    }

    /// <summary>Each resident friend sends one heart a day, on the player's first log-on of that day.</summary>
    private static void ResidentsSendHearts(Account account, DateTime now)
    {
        foreach (var (number, tie) in account.Part<Friendships>().Friends)
        {
            if (account.World.FindAccount(number) is not { } friend || !Town.IsResident(friend)) continue;
            var theirs = friend.Part<Friendships>().Friends.GetValueOrDefault(account.Number);
            if (theirs == null || theirs.HeartSentAt.Date == now.Date) continue;

            theirs.HeartSentAt = now;
            if (!tie.IsHeartWaiting) tie.HeartWaitingSince = now;
        }
    }
}
