namespace Thistlecrown.Server;

/// <summary>
/// The stored form of the data folder, step by step: step N brings a folder whose <c>user_version</c> is N - 1 to N, with its
/// tables, indexes and columns and the data moved into them. The store runs the steps that a folder lacks when it opens, in one
/// transaction, before any module starts; no module makes or alters a table. A change of the stored form is a new step at the
/// end, and a folder written by every earlier form opens and keeps everything (the old-folder tests hold one of each).
/// </summary>
internal static class Schema
{
    private static readonly Action<Database>[] Steps = [AccountsApart, RowsOfTheirOwn, LaterIndexes];

    private const string Accounts = """
        CREATE TABLE IF NOT EXISTS accounts (
            number INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE, state TEXT);
        CREATE TABLE IF NOT EXISTS logins (digest TEXT PRIMARY KEY, account INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS shared (name TEXT PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS parts (
            account INTEGER NOT NULL, name TEXT NOT NULL, state TEXT NOT NULL, PRIMARY KEY (account, name)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS letters (
            account INTEGER NOT NULL, key INTEGER NOT NULL, expires INTEGER NOT NULL, letter TEXT NOT NULL,
            PRIMARY KEY (account, key)) WITHOUT ROWID;
        """;

    private const string Tables = """
        CREATE TABLE IF NOT EXISTS friend_ties (
            owner INTEGER NOT NULL, friend INTEGER NOT NULL, heart_sent_at INTEGER NOT NULL, heart_waiting_since INTEGER NOT NULL,
            PRIMARY KEY (owner, friend)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS friend_requests (asker INTEGER NOT NULL, asked INTEGER NOT NULL, asked_at INTEGER);
        CREATE TABLE IF NOT EXISTS friend_former_hearts (
            owner INTEGER NOT NULL, friend INTEGER NOT NULL, sent_at INTEGER NOT NULL, PRIMARY KEY (owner, friend)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS guilds (
            key INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS guild_members (
            guild INTEGER NOT NULL, account INTEGER NOT NULL, place INTEGER NOT NULL, joined INTEGER NOT NULL, state TEXT NOT NULL,
            PRIMARY KEY (guild, account)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS friend_raids (
            key INTEGER PRIMARY KEY AUTOINCREMENT, opener INTEGER NOT NULL, ended_at INTEGER NOT NULL, over_at INTEGER NOT NULL,
            announced INTEGER NOT NULL, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS friend_raid_fighters (
            account INTEGER NOT NULL, raid INTEGER NOT NULL, PRIMARY KEY (account, raid)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS guild_raid_scores (
            guild INTEGER NOT NULL, day INTEGER NOT NULL, account INTEGER NOT NULL, raid INTEGER NOT NULL, score INTEGER NOT NULL,
            plays INTEGER NOT NULL, PRIMARY KEY (guild, day, account, raid)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS guild_raid_claims (account INTEGER NOT NULL, day INTEGER NOT NULL, PRIMARY KEY (account, day))
            WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS arena_standings (
            account INTEGER PRIMARY KEY, rating INTEGER NOT NULL, live_rating INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS arena_bands (kind INTEGER NOT NULL, band INTEGER NOT NULL, n INTEGER NOT NULL,
            PRIMARY KEY (kind, band)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS arena_ties (kind INTEGER NOT NULL, rating INTEGER NOT NULL, bucket INTEGER NOT NULL,
            n INTEGER NOT NULL, PRIMARY KEY (kind, rating, bucket)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS guild_raid_totals (
            span INTEGER NOT NULL, start INTEGER NOT NULL, guild INTEGER NOT NULL, score INTEGER NOT NULL,
            simulated INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (span, start, guild)) WITHOUT ROWID;
        """;

    /// <summary>
    /// The members' rows as they are today, with whether the member is simulated, which the simulated guilds' rows are found by;
    /// the columns of every earlier form are copied over.
    /// </summary>
    private const string GuildMembers = """
        CREATE TABLE guild_members_now (
            guild INTEGER NOT NULL, account INTEGER NOT NULL, place INTEGER NOT NULL, joined INTEGER NOT NULL, state TEXT NOT NULL,
            simulated INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (guild, account)) WITHOUT ROWID;
        INSERT INTO guild_members_now (guild, account, place, joined, state)
            SELECT guild, account, place, joined, state FROM guild_members;
        DROP TABLE guild_members;
        ALTER TABLE guild_members_now RENAME TO guild_members;
        """;

    /// <summary>
    /// The standings' rows as they are today, with what the ranking shows of each player. What an earlier form held of that was
    /// copied from the accounts, so each row is filled from its account again when it is next shown (<c>shown</c> 0), and only the
    /// ratings are copied over.
    /// </summary>
    private const string ArenaStandings = """
        CREATE TABLE arena_standings_now (
            account INTEGER PRIMARY KEY, rating INTEGER NOT NULL, live_rating INTEGER NOT NULL, name TEXT NOT NULL DEFAULT '',
            level INTEGER NOT NULL DEFAULT 0, leader INTEGER NOT NULL DEFAULT 0, wins INTEGER NOT NULL DEFAULT 0,
            losses INTEGER NOT NULL DEFAULT 0, vip INTEGER NOT NULL DEFAULT 0, shown INTEGER NOT NULL DEFAULT 0,
            live_wins INTEGER NOT NULL DEFAULT 0, live_losses INTEGER NOT NULL DEFAULT 0);
        INSERT INTO arena_standings_now (account, rating, live_rating) SELECT account, rating, live_rating FROM arena_standings;
        DROP TABLE arena_standings;
        ALTER TABLE arena_standings_now RENAME TO arena_standings;
        """;

    private const string Indexes = """
        CREATE INDEX IF NOT EXISTS letters_by_expiry ON letters (account, expires);
        CREATE INDEX IF NOT EXISTS letters_by_key ON letters (account, key);
        CREATE UNIQUE INDEX IF NOT EXISTS friend_requests_sent ON friend_requests (asker, asked);
        CREATE INDEX IF NOT EXISTS friend_requests_received ON friend_requests (asked);
        CREATE INDEX IF NOT EXISTS guild_keys ON guilds (key);
        CREATE INDEX IF NOT EXISTS guild_members_by_account ON guild_members (account, joined);
        CREATE INDEX IF NOT EXISTS guild_members_simulated ON guild_members (guild) WHERE simulated = 1 AND joined = 1;
        CREATE INDEX IF NOT EXISTS friend_raids_by_opener ON friend_raids (opener);
        CREATE INDEX IF NOT EXISTS friend_raids_unannounced ON friend_raids (ended_at) WHERE announced = 0;
        CREATE INDEX IF NOT EXISTS friend_raids_by_end ON friend_raids (over_at);
        CREATE INDEX IF NOT EXISTS friend_raid_fighters_by_raid ON friend_raid_fighters (raid);
        CREATE INDEX IF NOT EXISTS guild_raid_scores_by_member ON guild_raid_scores (account, day);
        CREATE INDEX IF NOT EXISTS guild_raid_scores_by_day ON guild_raid_scores (day);
        CREATE INDEX IF NOT EXISTS arena_by_rating ON arena_standings (rating DESC, account);
        CREATE INDEX IF NOT EXISTS arena_by_live_rating ON arena_standings (live_rating DESC, account);
        CREATE INDEX IF NOT EXISTS guild_raid_totals_by_score ON guild_raid_totals (span, start, score DESC, guild);
        CREATE INDEX IF NOT EXISTS guild_raid_totals_folded ON guild_raid_totals (span, start) WHERE simulated <> 0;
        CREATE INDEX IF NOT EXISTS guild_raid_totals_by_guild ON guild_raid_totals (guild);
        """;

    /// <summary>The <c>user_version</c> of a folder in today's form.</summary>
    public static long Version => Steps.Length;

    /// <summary>Runs the steps that the folder lacks, in one transaction; a folder in today's form is left as it is.</summary>
    public static void Bring(Database store)
    {
        var version = (long)store.Run("PRAGMA user_version")!;
        if (version >= Version) return;

        using var transaction = store.Begin();
        for (var step = version; step < Version; step++) Steps[step](store);
        store.Run($"PRAGMA user_version = {Version}");
        transaction.Commit();
    }

    /// <summary>
    /// 1: the accounts, their logins and the shared documents, and each account's parts and letters in rows of their own beside it,
    /// moved out of accounts kept whole (<see cref="Server.AccountsApart"/>).
    /// </summary>
    private static void AccountsApart(Database store)
    {
        store.Run(Accounts);
        Server.AccountsApart.Move(store);
    }

    /// <summary>
    /// 2: friendships, guilds and their members, friend raids, guild raid scores and totals, and the arena's standings and their
    /// counts, each in rows of their own, moved out of the documents and parts where earlier forms kept them. The forms of version
    /// 1 had some of these tables and not others, so each is made where it is missing, each move finds what is left to move where
    /// it was kept, and the tables that gained columns are copied into today's; every count and total is added up anew.
    /// </summary>
    private static void RowsOfTheirOwn(Database store)
    {
        store.Run(Tables);
        store.Run(GuildMembers);
        store.Run(ArenaStandings);
        store.Run(Indexes);
        FriendRows.MoveIntoRows(store);
        GuildBoard.MoveIntoRows(store);
        GuildBoard.MarkSimulated(store);
        FriendRaidBoard.MoveIntoRows(store);
        GuildRaidBoard.MoveIntoRows(store);
        StandingCounts.AddUp(store);
        RaidTotals.AddUp(store);
    }

    /// <summary>3: the indexes that servers of version 2 made as they started, which a folder of that form may lack.</summary>
    private static void LaterIndexes(Database store) => store.Run(Indexes);
}
