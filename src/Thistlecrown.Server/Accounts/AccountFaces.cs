namespace Thistlecrown.Server;

/// <summary>
/// What the lists that name a player show of it (name, level, experience, leader, VIP grade and hours), kept in memory for each
/// account that such a list has shown, so that a guild's page reads none of its members' accounts. An entry follows its account as
/// each change of it is stored; a request that has the account open sees the account itself.
/// </summary>
public static class AccountFaces
{
    /// <summary>The face of the account, or null when there is no such account.</summary>
    public static AccountFace? Of(World world, ulong number)
    {
        if (world.Opened(number) is { } open) return AccountFace.Of(open);
        if (Faces(world).TryGetValue(number, out var kept)) return kept;

        // Reading it opens the account, whose storing at the commit keeps its face.
        return world.FindAccount(number) is { } account ? AccountFace.Of(account) : null;
    }

    /// <summary>
    /// Brings a shown account's face to the account as it is stored now: for the round's later requests once the request's changes
    /// have joined it, and between rounds once the round has committed.
    /// </summary>
    internal static void Keep(Account account)
    {
        var faces = Faces(account.World);
        var (kept, record, resident) = (faces.GetValueOrDefault(account.Number), account.Opened<ArenaRecord>(),
            account.Opened<Town.Resident>());
        if (kept == null && (record == null || resident == null)) return;
        if (record == null && resident == null && account.IsAsStored) return;

        // What the request did not read of the account's parts, it did not change either.
        var face = new AccountFace(account.Number, account.Name, account.Level, account.Experience,
            account.LeaderId, record == null ? kept!.Vip : (DATA_VIP._enVIPGrade)record.VipLevel,
            resident?.IsResident ?? kept!.IsResident, resident?.RoundOffset ?? kept!.RoundOffset, account.LastLogonAt);

        // A face as it was stays the one kept, so that an unchanged face gives the collector no new object that outlives the request.
        if (face == kept) return;

        KeepAfterCommit(account.World, faces, face);
    }

    /// <summary>Every account that a commit stores comes by here, so the delegate is made only for a face that changed.</summary>
    private static void KeepAfterCommit(World world, RoundEntries<ulong, AccountFace> faces, AccountFace face) =>
        faces.Keep(world, face.Number, face);

    private static RoundEntries<ulong, AccountFace> Faces(World world) => world.Server.Caches.Faces;
}

/// <summary>What a list shows of a player, and where its hours come from: a resident's by the clock, a player's by its session.</summary>
public sealed record AccountFace(
    ulong Number, string Name, int Level, long Experience, CreatureId Leader, DATA_VIP._enVIPGrade Vip, bool IsResident,
    int RoundOffset, DateTime LastLogonAt)
{
    public static AccountFace Of(Account account) => new(account.Number, account.Name, account.Level, account.Experience,
        account.LeaderId, Town.VipOf(account), Town.IsResident(account),
        account.ReadPart<Town.Resident>().RoundOffset, account.LastLogonAt);

    public bool IsOnline(World world) => IsResident ? Town.IsOnlineAt(RoundOffset, world.Now) : world.IsListening(Number);

    public DateTime LastLogon(DateTime now) => IsResident ? Town.LastLogonAt(RoundOffset, now) : LastLogonAt;

    // Compared member by member, as the record would, but without the comparers of each member's type, which a fresh process
    // would compile the first time that a commit keeps a face.
    public bool Equals(AccountFace? other) => other is not null && Number == other.Number && Name == other.Name && Level == other.Level
        && Experience == other.Experience && Leader == other.Leader && Vip == other.Vip && IsResident == other.IsResident
        && RoundOffset == other.RoundOffset && LastLogonAt == other.LastLogonAt;

    public override int GetHashCode() => Number.GetHashCode();
}
