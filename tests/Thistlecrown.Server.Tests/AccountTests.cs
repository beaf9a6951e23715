using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server.Tests;

/// <summary>Recharging, rewards, levels and teams of an account.</summary>
public class AccountTests : ServerTest
{
    [Fact]
    public void Keys_recharge_term_by_term_up_to_the_limit_and_never_from_time_spent_full()
    {
        var client = Play();
        Now = Now.AddDays(1);
        var spentAt = Now;
        Wren(account => account.Spend(Wealth.Key, 5, ERR_Failed));

        foreach (var (minutes, keys, waitBegan) in new[] { (9, 15ul, 0), (25, 17ul, 20), (30, 18ul, 30), (500, 20ul, 500) })
        {
            Now = spentAt.AddMinutes(minutes);
            var time = client.Ask<_stServerDateTimeAck>(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
            Assert.Equal((keys, spentAt.AddMinutes(waitBegan)), (time.kApplyKey, time.kKeyLastRefresh.GetDateTime()));
        }
    }

    [Fact]
    public void A_request_that_only_reads_fails_and_stores_nothing_when_it_changes_the_account_all_the_same()
    {
        Play();
        var gold = Wren(account => account.Balance(Wealth.Gold));
        Server.Edit(world =>
        {
            using var reading = new World(world.Server, readsOnly: true);
            Assert.NotNull(reading.FindAccount("Wren"));
            Assert.False(reading.Commit());
        });
        Server.Edit(world =>
        {
            using var reading = new World(world.Server, readsOnly: true);
            reading.FindAccount("Wren")!.Earn(Wealth.Gold, 5);
            Assert.Throws<InvalidOperationException>(() => reading.Commit());
        });

        Assert.Equal(gold, Wren(account => account.Balance(Wealth.Gold)));
    }

    [Fact]
    public void A_request_stores_only_the_rows_it_changed_and_keys_recharged_meanwhile_are_no_change()
    {
        var client = Play();
        Wren(account => account.Spend(Wealth.Key, 5, ERR_Failed));
        long Rows(Action<Account> request)
        {
            var before = Server.Edit(world => world.Database.Changes);
            Wren(request);
            return Server.Edit(world => world.Database.Changes) - before;
        }

        Now = Now.AddMinutes(25);
        Assert.Equal(0, Rows(account => _ = (account.Part<TowerState>(), account.Part<Friendships>(), account.Mailbox.Letters.Count)));
        var time = client.Ask<_stServerDateTimeAck>(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        Assert.Equal(0, Rows(_ => { }));
        Assert.Equal(1, Rows(account => account.Part<TowerState>().Sweeps = 1));
        Assert.Equal(1, Rows(account => account.Level = 2));
        Assert.Equal(3, Rows(account =>
        {
            account.Part<TowerState>().Sweeps = 2;
            account.Part<ShopRecord>();
            account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 5)]);
        }));

        // The keys that recharged were stored with the account's first change: read from before they did, it has them.
        Now = Now.AddMinutes(-25);
        Assert.Equal([17ul, 17ul], [time.kApplyKey, Wren(account => account.Balance(Wealth.Key))]);
    }

    /// <summary>
    /// Opening an account recharges it: keys come back to one who spent some, and the wait begins anew for one whose keys are full.
    /// Neither is a change to store by itself, but a change of the purse beside it is one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Recharging_as_an_account_opens_is_no_change_and_hides_none(int spent)
    {
        Play();
        Wren(account => account.Spend(Wealth.Key, spent, ERR_Failed));
        var gold = Wren(account => account.Balance(Wealth.Gold));
        long Rows(Action<Account> request)
        {
            Now = Now.AddMinutes(25);
            var before = Server.Edit(world => world.Database.Changes);
            Wren(request);
            return Server.Edit(world => world.Database.Changes) - before;
        }

        Assert.Equal(
            [0, 0, 1, 1, 1, 0],
            [
                Rows(_ => { }), Rows(account => _ = account.Balance(Wealth.Key)), Rows(account => account.Earn(Wealth.Gold, 7)),
                Rows(account => account.Spend(Wealth.Key, 1, ERR_Failed)), Rows(account => account.Level = 2),
                Rows(account =>
                {
                    account.Earn(Wealth.Gold, 3);
                    account.Spend(Wealth.Gold, 3, ERR_Failed);
                }),
            ]);
        Assert.Equal((gold + 7, 2), Wren(account => (account.Balance(Wealth.Gold), account.Level)));
    }

    /// <summary>The documents of accounts, parts and shared state are stored as text, however they were written.</summary>
    [Fact]
    public void Every_stored_document_is_text()
    {
        var client = Play();
        Wren(account =>
        {
            account.Earn(Wealth.Gold, 7);
            account.Part<TowerState>().Sweeps = 1;
        });
        client.Ask<_stServerDateTimeAck>(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        Server.Edit(world => world.Shared<League>());

        var kinds = Server.Edit(world => world.Database.Rows(
            "SELECT 'accounts', typeof(state) FROM accounts UNION SELECT 'parts', typeof(state) FROM parts "
            + "UNION SELECT 'shared', typeof(state) FROM shared", row => $"{row.GetString(0)} {row.GetString(1)}"));
        Assert.Equal(["accounts text", "parts text", "shared text"], kinds.Order());
    }

    /// <summary>
    /// An account that a request has committed is kept for the next, with the bytes it was stored as. What a request that fails
    /// changed, and what an edit outside the requests changes, must not live on in it.
    /// </summary>
    [Fact]
    public void An_account_kept_between_requests_is_always_the_stored_one()
    {
        ServesInBackground = false;
        var client = Play();
        var (number, gold) = Wren(account => (account.Number, account.Balance(Wealth.Gold)));
        ulong Gold() => All<CChar>(Connect().LogOn(client.Ticket.kUserID).Enter()).Single().m_Gold;
        Connect().LogOn(client.Ticket.kUserID).Enter();
        Assert.True(Server.Database.Cached.Holds(number));

        using (var failed = new World(Server))
        {
            failed.FindAccount(number)!.Earn(Wealth.Gold, 100);
            Assert.False(Server.Database.Cached.Holds(number));
        }

        Assert.Equal(gold, Gold());
        Wren(account => account.Earn(Wealth.Gold, 7));
        Assert.False(Server.Database.Cached.Holds(number));
        Assert.Equal(gold + 7, Gold());
        Assert.True(Server.Database.Cached.Holds(number));

        // A request that only read the account before it was refused gives it back as it came.
        using (var refused = new World(Server)) _ = refused.FindAccount(number)!.Balance(Wealth.Gold);
        Assert.True(Server.Database.Cached.Holds(number));
        Assert.Equal(gold + 7, Wren(account => account.Balance(Wealth.Gold)));
    }

    /// <summary>
    /// An account is compared with what is stored only when something may have changed it, so every way of changing one must say
    /// so: a setter, a list that the account hands out, or a creature, item or team in one. Each change here is the only one of
    /// its edit, and the restarted server must read it back; reading, as the lists of other players do, marks nothing.
    /// </summary>
    [Fact]
    public void Every_kind_of_change_to_an_account_is_stored_and_reading_one_marks_nothing()
    {
        Play();
        var (creature, sword) =
            Wren(account => (account.GrantCreature(CreatureId.Nami4).Key, account.GrantEquipment(ItemId.SWORD_1_0_L).Key));
        (string Kind, Action<Account> Change, Func<Account, object> Read)[] changes =
        [
            ("level", account => account.Level++, account => account.Level),
            ("experience", account => account.Experience += 5, account => account.Experience),
            ("last log-on", account => account.LastLogonAt = account.LastLogonAt.AddDays(-1), account => account.LastLogonAt),
            ("withdrawal", account => account.IsWithdrawn = true, account => account.IsWithdrawn),
            ("tutorials", account => account.Tutorials.Add(TutorialLevel.Tutorial_3), account => account.Tutorials.Count),
            ("stars", account => account.Stars[StageId.STAGE_709] = 2, account => account.HasCleared(StageId.STAGE_709)),
            ("last stage", account => account.LastStage = StageId.STAGE_709, account => account.LastStage),
            ("star rewards", account => account.StarRewards.Add(new() { kStarCount = 9 }), account => account.StarRewards.Count),
            ("tower rewards", account => account.TowerVipRewards.Add(StageId.STAGE_709), account => account.TowerVipRewards.Count),
            ("purse", account => account.Earn(Wealth.Gold, 3), account => account.Balance(Wealth.Gold)),
            ("creatures", account => account.GrantCreature(CreatureId.Jane3), account => account.Creatures.Count),
            ("a creature", account => account.FindCreature(creature)!.IsLocked = true, account => account.FindCreature(creature)!.IsLocked),
            ("creature room", account => account.CreatureCapacity++, account => account.CreatureCapacity),
            ("book", account => account.Book.Remove(CreatureId.Nami4), account => account.Book.Contains(CreatureId.Nami4)),
            ("leader", account => account.LeaderKey = creature, account => account.LeaderKey),
            ("current team", account => account.CurrentTeam = TeamId.TEAM3, account => account.CurrentTeam),
            ("a team", account => account.Join(TeamId.TEAM4, account.FindCreature(creature)!, 2),
                account => account.HasMembers(TeamId.TEAM4)),
            ("items", account => account.GrantEquipment(ItemId.SWORD_1_0_L), account => account.Items.Count),
            ("an item", account => account.FindItem(sword)!.Force = 3, account => account.FindItem(sword)!.Force),
            ("item room", account => account.ItemCapacity++, account => account.ItemCapacity),
        ];

        var before = Wren(account => changes.Select(change => change.Read(account)).ToList());
        foreach (var change in changes) Wren(change.Change);
        Stop();
        var after = Wren(account => changes.Select(change => change.Read(account)).ToList());
        Assert.Empty(changes.Where((change, index) => Equals(before[index], after[index])).Select(change => change.Kind));

        Assert.False(Wren(account =>
        {
            _ = (account.LeaderId, account.PowerOf(TeamId.TEAM1), account.Balance(Wealth.Key), account.HasCleared(StageId.STAGE_100));
            _ = (account.TeamToMatchWire(TeamId.TEAM1), account.ToWire(), account.HasRoomForCreatures(), account.HasRoomForItems());
            _ = (account.TeamToAbyssWire(TeamId.TEAM1), account.HasMembers(TeamId.TEAM2), account.MemberCount(TeamId.TEAM1));
            _ = (account.MembersOfArmy(TeamId.TEAM1, Army.WARRIOR), account.MemberKeys(TeamId.TEAM1));
            return account.IsTouched;
        }));
    }

    /// <summary>
    /// A kept account keeps the parts that its requests read, as their commits stored them: the next request sees a part's change,
    /// a refused one's change is undone, and an edit outside the requests leaves nothing stale behind.
    /// </summary>
    [Fact]
    public void A_kept_account_keeps_its_parts_as_stored_and_a_refusal_keeps_none_of_its_changes()
    {
        ServesInBackground = false;
        var client = Play();
        var number = Wren(account => account.Number);
        int Sweeps(Action<TowerState>? change = null, bool commits = true) =>
            OpenTower(number, account => change?.Invoke(account.Part<TowerState>()), commits).Sweeps;

        Connect().LogOn(client.Ticket.kUserID).Enter();
        Assert.Equal(5, Sweeps(tower => tower.Sweeps = 5));
        Assert.True(Server.Database.Cached.Holds(number));
        Assert.Equal(9, Sweeps(tower => tower.Sweeps = 9, commits: false));
        Assert.True(Server.Database.Cached.Holds(number));
        Assert.Equal(5, Sweeps());

        Wren(account => account.Part<TowerState>().Sweeps = 7);
        Assert.Equal(7, Sweeps());
        Stop();
        Assert.Equal(7, Sweeps());
    }

    /// <summary>
    /// A refused request gives the kept account back the parts that it opened and left as they are stored, the same objects, so
    /// that the next request reads none of them anew; a part that it changed is read anew, as stored, and so is every part of an
    /// account that it touched.
    /// </summary>
    [Fact]
    public void A_refusal_gives_back_the_parts_it_left_as_stored_and_none_that_it_changed()
    {
        var number = KeptWren();
        TowerState Tower(Action<Account>? change = null, bool commits = true) => OpenTower(number, change, commits);

        var stored = Tower(account => account.Part<TowerState>().Sweeps = 5);
        Assert.Same(stored, Tower(commits: false));
        Assert.Same(stored, Tower(account => account.Part<TowerState>().Sweeps = 6, commits: false));
        var readAnew = Tower();
        Assert.NotSame(stored, readAnew);
        Assert.Equal(5, readAnew.Sweeps);

        // A change undone within the request leaves the part as stored; a touched account is read anew, parts and all.
        Assert.Same(readAnew, Tower(account => account.Part<TowerState>().Sweeps = 5, commits: false));
        Assert.Same(readAnew, Tower(account => account.Level++, commits: false));
        Assert.NotSame(readAnew, Tower());
        Assert.True(Server.Database.Cached.Holds(number));
    }

    /// <summary>A kept part is stored whenever it differs from what was stored last, also when it changes back to what it was.</summary>
    [Fact]
    public void A_kept_part_is_stored_whenever_it_differs_from_what_was_stored_last()
    {
        var number = KeptWren();
        foreach (var (sweeps, rows) in new[] { (5, 1L), (5, 0L), (9, 1L), (5, 1L), (5, 0L) })
        {
            var before = Server.Database.Changes;
            OpenTower(number, account => account.Part<TowerState>().Sweeps = sweeps, commits: true);
            Assert.Equal((sweeps, rows), (sweeps, Server.Database.Changes - before));
        }

        Assert.Equal(5, Wren(account => account.Part<TowerState>().Sweeps));
    }

    /// <summary>Serves in the test's thread a player whose account is kept between requests, and gives the account's number.</summary>
    private ulong KeptWren()
    {
        ServesInBackground = false;
        var client = Play();
        var number = Wren(account => account.Number);
        Connect().LogOn(client.Ticket.kUserID).Enter();
        return number;
    }

    /// <summary>The account's tower part as a transaction of its own opened it, after the change, committed or refused.</summary>
    private TowerState OpenTower(ulong number, Action<Account>? change, bool commits)
    {
        using var world = new World(Server);
        var account = world.FindAccount(number)!;
        var tower = account.Part<TowerState>();
        change?.Invoke(account);
        if (commits) world.Commit();
        return tower;
    }

    /// <summary>
    /// A kept account knows the transaction that holds it while that lasts, and keeps nothing of it once it is over, so that no
    /// request lives on in the accounts that it opened until their players' next requests.
    /// </summary>
    [Fact]
    public void A_kept_account_knows_the_transaction_that_holds_it_and_keeps_nothing_of_it_once_it_is_over()
    {
        var number = KeptWren();

        [MethodImpl(MethodImplOptions.NoInlining)]
        (WeakReference Request, Account Account) Serve()
        {
            using var world = new World(Server);
            var account = world.FindAccount(number)!;
            Assert.True(account.CameKept);
            Assert.Same(world, account.World);
            account.Earn(Wealth.Gold, 1);
            world.Commit();
            Assert.Same(world, account.World);
            return (new WeakReference(world), account);
        }

        var (first, account) = Serve();
        Assert.Null(account.World);
        var (second, again) = Serve();
        Assert.Same(account, again);
        Assert.Null(account.World);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
    }

    /// <summary>
    /// The kept accounts let the one used longest ago go first, whether it came back from a request or was put there new, and an
    /// account that a request has taken out is not kept until it is put back.
    /// </summary>
    [Fact]
    public void The_kept_accounts_let_the_one_used_longest_ago_go_first()
    {
        var cache = new AccountCache();
        static StoredBytes Bytes() => new(System.Buffers.ArrayPool<byte>.Shared.Rent(16), 16);
        void Put(ulong number) => cache.Put(number, new Account { Number = number }, Bytes());
        for (var number = 1ul; number <= AccountCache.Most; number++) Put(number);

        Assert.True(cache.TryTake(1, out var first, out var stored));
        Assert.False(cache.Holds(1));
        cache.Put(1, first, stored);
        Assert.True(cache.TryTake(3, out _, out var taken));
        taken.Return();
        Put(AccountCache.Most + 1);
        Put(AccountCache.Most + 2);
        Put(AccountCache.Most + 3);

        Assert.Equal(
            [true, false, false, false, true, true],
            new ulong[] { 1, 2, 3, 4, 5, AccountCache.Most + 3 }.Select(cache.Holds));
        Assert.True(cache.TryTake(1, out var again, out var kept) && again == first && kept.Buffer == stored.Buffer);
        kept.Return();
        cache.Clear();
        Assert.False(cache.Holds(5));
    }

    /// <summary>
    /// A kept account goes from request to request, and each compares its purse with what its own opening's recharging left, not
    /// with what an earlier request copied before it paid.
    /// </summary>
    [Fact]
    public void A_kept_account_stores_every_payment_and_no_recharging_alone()
    {
        ServesInBackground = false;
        var client = Play();
        var (number, gold) = Wren(account => (account.Number, account.Balance(Wealth.Gold)));
        Wren(account => account.Spend(Wealth.Key, 5, ERR_Failed));
        Connect().LogOn(client.Ticket.kUserID).Enter();
        long Rows(Action<Account> request)
        {
            Now = Now.AddMinutes(25);
            var before = Server.Edit(world => world.Database.Changes);
            using (var world = new World(Server))
            {
                request(world.FindAccount(number)!);
                world.Commit();
            }

            Assert.True(Server.Database.Cached.Holds(number));
            return Server.Edit(world => world.Database.Changes) - before;
        }

        Assert.Equal(
            [1, 0, 1, 0, 0, 1],
            [
                Rows(account => account.Earn(Wealth.Gold, 7)), Rows(_ => { }), Rows(account => account.Spend(Wealth.Key, 1, ERR_Failed)),
                Rows(account =>
                {
                    account.Earn(Wealth.Gold, 3);
                    account.Spend(Wealth.Gold, 3, ERR_Failed);
                }),
                Rows(account => _ = account.Balance(Wealth.Key)), Rows(account => account.Earn(Wealth.Gold, 1)),
            ]);
        Assert.Equal(gold + 8, Wren(account => account.Balance(Wealth.Gold)));
    }

    /// <summary>
    /// A kept account's collections, creatures and items are copied from the document that it is stored as by a change that leaves
    /// them be, a creature or item handed out alone is written anew among its copied neighbours, and a list or collection that a
    /// change touches is written anew, which moves what follows: every change, in whatever order, is read back after a restart.
    /// </summary>
    [Fact]
    public void A_kept_account_stores_its_collections_creatures_and_items_whether_a_change_copies_them_or_writes_them()
    {
        ServesInBackground = false;
        var client = Play();
        var (number, gold, creature, other, sword) = Wren(account =>
            (account.Number, account.Balance(Wealth.Gold), account.GrantCreature(CreatureId.Nami4).Key,
                account.GrantCreature(CreatureId.Jane3).Key, account.GrantEquipment(ItemId.SWORD_1_0_L).Key));
        var (creatures, items) = Wren(account => (account.Creatures.Count, account.Items.Count));
        Connect().LogOn(client.Ticket.kUserID).Enter();
        void Request(Action<Account> change)
        {
            using (var world = new World(Server))
            {
                change(world.FindAccount(number)!);
                world.Commit();
            }

            Assert.True(Server.Database.Cached.Holds(number));
        }

        Action<Account> pay = account => account.Earn(Wealth.Gold, 1);
        Action<Account>[] changes =
        [
            pay, account => account.FindCreature(creature)!.IsLocked = true, pay, account => account.FindItem(sword)!.Force = 3, pay,
            account => account.FindCreature(other)!.Level = 7, account => account.FindCreature(creature)!.Force = 2, pay,
            account => account.Stars[StageId.STAGE_100] = 3, account => account.FindCreature(other)!.IsLocked = true, pay,
            account => account.Book.Add(CreatureId.Nami4), account => account.Join(TeamId.TEAM4, account.FindCreature(other)!, 2), pay,
            account => account.GrantCreature(CreatureId.Jane3), pay, account => account.FindCreature(other)!.Awake = 1,
            account => account.GrantEquipment(ItemId.SWORD_1_0_L), pay, account => account.FindItem(sword)!.WearerKey = other, pay,
        ];
        foreach (var change in changes) Request(change);
        Stop();

        Assert.Equal(
            (gold + 9, (true, 2), (7, true, 1), (3, other), creatures + 1, items + 1, (3, true, true)),
            Wren(account =>
            {
                var (first, second, item) = (account.FindCreature(creature)!, account.FindCreature(other)!, account.FindItem(sword)!);
                return (account.Balance(Wealth.Gold), (first.IsLocked, first.Force), (second.Level, second.IsLocked, second.Awake),
                    (item.Force, item.WearerKey), account.Creatures.Count, account.Items.Count,
                    (account.Stars[StageId.STAGE_100], account.Book.Contains(CreatureId.Nami4), account.HasMembers(TeamId.TEAM4)));
            }));
    }

    /// <summary>
    /// A creature changed without being handed out again, through an object that an earlier request was given, is no change that
    /// a copy may drop: the check of the copies fails the request rather than store the document without it.
    /// </summary>
    [Fact]
    public void A_creature_changed_without_its_mark_fails_the_check_of_the_copies()
    {
        ServesInBackground = false;
        var client = Play();
        var (number, key) = Wren(account => (account.Number, account.GrantCreature(CreatureId.Nami4).Key));
        Connect().LogOn(client.Ticket.kUserID).Enter();
        Creature? held = null;
        using (var world = new World(Server))
        {
            held = world.FindAccount(number)!.FindCreature(key)!;
            held.IsLocked = true;
            world.Commit();
        }

        using (var world = new World(Server))
        {
            world.FindAccount(number)!.Earn(Wealth.Gold, 1);
            held.Level = 9;
            Assert.Throws<InvalidOperationException>(() => world.Commit());
        }
    }

    /// <summary>
    /// A part that a request only read is not stored, so a change made to it all the same fails the tests' check rather than be
    /// lost; asked for to change as well, it is stored.
    /// </summary>
    [Fact]
    public void A_part_only_read_and_changed_fails_the_check_and_one_asked_for_to_change_is_stored()
    {
        ServesInBackground = false;
        Play();
        var number = Wren(account => account.Number);
        using (var world = new World(Server))
        {
            world.FindAccount(number)!.ReadPart<ShopRecord>().Ceiling = 3;
            Assert.Throws<InvalidOperationException>(() => world.Commit());
        }

        using (var world = new World(Server))
        {
            var account = world.FindAccount(number)!;
            account.ReadPart<ShopRecord>().Ceiling = 4;
            _ = account.Part<ShopRecord>();
            Assert.True(world.Commit());
        }

        Assert.Equal(4, Wren(account => account.Part<ShopRecord>().Ceiling));
    }

    /// <summary>
    /// Parts read all at once, as a log-on reads them, open as stored, and store their changes as parts read one by one do.
    /// </summary>
    [Fact]
    public void Parts_read_all_at_once_open_as_stored_and_one_without_a_row_opens_new()
    {
        ServesInBackground = false;
        Play();
        var number = Wren(account =>
        {
            account.Part<TowerState>().Sweeps = 4;
            return account.Number;
        });

        using (var world = new World(Server))
        {
            var account = world.FindAccount(number)!;
            account.ReadAllParts();
            Assert.Equal((4, 0), (account.Part<TowerState>().Sweeps, account.Part<NeverStored>().Count));
            (account.Part<TowerState>().Sweeps, account.Part<NeverStored>().Count) = (6, 2);
            world.Commit();
        }

        Assert.Equal((6, 2), Wren(account => (account.Part<TowerState>().Sweeps, account.Part<NeverStored>().Count)));
    }

    public sealed class NeverStored
    {
        public int Count { get; set; }
    }

    /// <summary>A document kept as a text inside another is written twice over, and every quote of it escaped.</summary>
    [Fact]
    public void No_stored_document_holds_another_as_text()
    {
        Veteran = true;
        var client = Play();
        Wren(account => account.Mail(_enMailCreateType.enMailType_Event, RewardId.Coupon_Reserve, "Marra"));
        client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
        client.Ask<_stShopOpenAck>(Shop_CL2AG.RmiID.Rmi_ShopOpen, new _stShopOpenReq());
        Connect().LogOn(client.Ticket.kUserID).Enter();

        var documents = Server.Edit(world => new[]
            {
                "SELECT state FROM accounts WHERE state IS NOT NULL", "SELECT state FROM parts", "SELECT letter FROM letters",
            }
            .SelectMany(sql => world.Database.Rows(sql, rows => rows.GetString(0))).ToList());
        Assert.Contains(documents, document => document.Contains("\"Wren\"", StringComparison.Ordinal));
        var texts = documents.SelectMany(document => Texts(JsonNode.Parse(document)));
        Assert.DoesNotContain(texts, text => text.TrimStart().StartsWith('{') || text.TrimStart().StartsWith('['));

        static IEnumerable<string> Texts(JsonNode? node) => node switch
        {
            JsonObject members => members.SelectMany(member => Texts(member.Value)),
            JsonArray items => items.SelectMany(Texts),
            JsonValue value when value.GetValueKind() == JsonValueKind.String => [value.GetValue<string>()],
            _ => [],
        };
    }

    [Fact]
    public void The_character_record_carries_the_standing_in_both_arenas()
    {
        var client = Play();
        Wren(account =>
        {
            var record = account.Part<ArenaRecord>();
            (record.Rating, record.LiveRating, record.VipLevel) = (1320, 1180, 2);
        });

        client.Tell(Char_CL2AG.RmiID.Rmi_CharDataRefresh);
        var character = All<CChar>(client.Take(Char_AG2CL.RmiID.Rmi_CharInfiniteTowerStageData)).Single();
        Assert.Equal((1320, 1180, DATA_VIP._enVIPGrade.VIP_Grade_2),
            (character.m_RatingPoint, character.m_RealTimePvPRatingPoint, character.m_CharVIPLevel));
    }

    [Fact]
    public void A_reward_set_opens_its_boxes_draws_by_weight_and_enters_the_book()
    {
        var client = Play();
        var granted = Wren(account => account.Grant(RewardId.Coupon_Reserve));

        Assert.Equal(CreatureId.Nami4, Assert.Single(granted.Creatures).Id);
        Assert.Equal(0, granted.AmountOf(Wealth.Gold));
        Assert.Equal([CreatureId.Nami4], client.Await<_stBookAddCreatureAck>().vAddCreatureID);
        Assert.Equal(
            [(ItemId.SWORD_1_0_L, 1), (ItemId.ITEM_GENERATION_R2_MAGE, 8), (ItemId.SWORD_1_0_L, 1)],
            Wren(account => account.Items.Select(item => (item.Id, item.Count)).ToList()));
        Assert.Equal([0, 3, 6, 9], Wren(account => account.Items[0].ToWire()).m_ItemOptions.Select(option => (int)option.m_OptionNo));
    }

    [Fact]
    public void Experience_brings_levels_and_their_rewards_up_to_the_limit()
    {
        Play();
        Wren(account =>
        {
            Assert.Equal((0, 1), (account.AddExperience(99).AmountOf(Wealth.Gold), account.Level));
            Assert.Equal((14, 3, 300), (account.AddExperience(9999).AmountOf(Wealth.Gold), account.Level, account.Experience));

            var starter = account.Creatures[0];
            starter.AddExperience(150);
            Assert.Equal((2, 150), (starter.Level, starter.Experience));
            starter.AddExperience(9999);
            Assert.Equal((3, 200), (starter.Level, starter.Experience));
        });
    }

    [Fact]
    public void A_refusal_undoes_every_change_and_every_notice()
    {
        var client = Play();
        void Change(Account account)
        {
            account.Grant(ItemId.ITEM_NAMI4);
            account.Part<Subscriptions>().Gold.Begin(Now, 30);
            account.World.Shared<List<int>>().Add(1);
        }

        (int, bool, int) State() =>
            Wren(a => (a.Creatures.Count, a.Part<Subscriptions>().Gold.IsActive(Now), a.World.Shared<List<int>>().Count));

        Assert.Throws<Refusal>(() => Wren(account =>
        {
            Change(account);
            account.Spend(Wealth.Diamond, 301, ERR_DiaLack);
        }));
        client.DoWork();
        Assert.Empty(client.Inbox);
        Assert.Equal((2, false, 0), State());

        Wren(Change);
        Assert.Equal((3, true, 1), State());
        var gold = client.Ask<_stMonthlyGoldEventAck>(Event_CL2AG.RmiID.Rmi_MonthlyGoldEvent, new _stMonthlyGoldEventReq());
        Assert.Equal(1, gold.kMonthlyGoldEventAble);
    }

    [Fact]
    public void A_tutorial_level_is_accepted_twice_and_kept_once()
    {
        var client = Play();
        int Report(TutorialLevel level) => (int)client.Ask<_stChar_AddTutorialAck>(
            Char_CL2AG.RmiID.Rmi_Char_AddTutorial, new _stChar_AddTutorialReq { kTutorialLevel = level }).kResult;

        Assert.Equal([0, 0, 4], [Report(TutorialLevel.Tutorial_2), Report(TutorialLevel.Tutorial_2), Report((TutorialLevel)99)]);
        Assert.Equal([TutorialLevel.Tutorial_2], All<CChar>(client.Enter()).Single().m_vTutorialLevel);
    }

    [Fact]
    public void The_mail_box_lesson_finds_one_letter_however_often_it_is_reported()
    {
        var client = Play();
        void Report(TutorialLevel level) => client.Ask<_stChar_AddTutorialAck>(
            Char_CL2AG.RmiID.Rmi_Char_AddTutorial, new _stChar_AddTutorialReq { kTutorialLevel = level });

        Report(TutorialLevel.Tutorial_13);
        Assert.Equal(0, Wren(account => account.Mailbox.Letters.Count));
        Report(TutorialLevel.Tutorial_14);
        Report(TutorialLevel.Tutorial_14);
        var letter = Assert.Single(Wren(account => account.Mailbox.Letters.ToList()));
        Assert.Equal((_enMailCreateType.enMailType_OPTool, ItemId.ITEM_DIA), (letter.Kind, letter.Prize.Item));
    }

    // The second member joins the starter, who stands first on slot 2.
    [Theory]
    [InlineData(CreatureId.Jane3, 2, 6, ERR_Success)]
    [InlineData(CreatureId.Jane3, 1, 6, ERR_DuplicationAttOrder)]
    [InlineData(CreatureId.Jane3, 6, 6, ERR_AttOrderRange)]
    [InlineData(CreatureId.Jane3, 2, 2, ERR_DuplicationCreaturePosition)]
    [InlineData(CreatureId.Jane3, 2, 10, ERR_CreaturePositionRange)]
    [InlineData(CreatureId.Richard1, 2, 6, ERR_DuplicationCreatureKey)]
    [InlineData(null, 2, 6, ERR_NotFound)]
    public void A_team_is_stored_only_when_it_is_sound(CreatureId? second, byte order, byte position, _enCreatureError verdict)
    {
        var client = Play();
        var team = Wren(account => account.Team(TeamId.TEAM1));
        var key = second == null ? 404 : Wren(account => account.GrantCreature(second.Value).Key);
        team.vMembers.Add(new _stCreatureTeamMember { kCreatureKey = key, kOrder = order, kPosition = position });

        client.Tell(Creature_CL2AG.RmiID.Rmi_CreatureTeamUpdate, new _stCreatureTeamUpdateReq { kCreatureTeam = team });
        if (verdict == ERR_Success) Assert.Equal(2, client.Await<_stCreatureTeamUpdateAck>().kCreatureTeam.vMembers.Count);
        else Assert.Equal(verdict, client.Await<_stCreatureError>().enError);
        Assert.Equal(verdict == ERR_Success ? 2 : 1, Wren(account => account.MembersOf(TeamId.TEAM1).Count));
    }

    [Fact]
    public void An_update_cannot_take_a_team_s_last_member()
    {
        var client = Play();
        client.Tell(Creature_CL2AG.RmiID.Rmi_CreatureTeamUpdate, new _stCreatureTeamUpdateReq());

        Assert.Equal(ERR_TeamMember, client.Await<_stCreatureError>().enError);
        Assert.Single(Wren(account => account.MembersOf(TeamId.TEAM1)));
    }

    [Fact]
    public void Leaving_the_teams_closes_the_order_but_never_empties_the_first_team()
    {
        var client = Play();
        var request = new _stCreatureTeamCreatureUnRegReq { kCreatureKey = Wren(account => account.LeaderKey) };
        var leave = Creature_CL2AG.RmiID.Rmi_CreatureTeamCreatureUnReg;
        Assert.Equal(ERR_UnTeamCreatureTeam1, client.Ask<_stCreatureError>(leave, request).enError);

        Wren(account => Array.ForEach([TeamId.TEAM1, TeamId.TEAMPVP], team => account.Join(team, account.Creatures[1], 6)));
        var stayer = client.Ask<_stCreatureTeamCreatureUnRegAck>(leave, request).vCreatureTeam[0].vMembers.Single();
        Assert.Equal((1, 6), ((int)stayer.kOrder, (int)stayer.kPosition));
    }
}
