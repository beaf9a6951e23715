using Grade = Thistlecrown.Tables.DATA_PVP_GRADE._enPvPGrade;
using LiveGrade = Thistlecrown.Tables.DATA_PVP_RT_GRADE._enPvPGrade;

namespace Thistlecrown.Server;

/// <summary>An account's standing in the arena: its rating, record, season and the opponent it was last matched with.</summary>
public sealed class ArenaRecord
{
    public const int StartRating = 1000;

    /// <summary>So many of the names reported are kept, the latest: every arena request reads the record that holds them.</summary>
    public const int MostReported = 100;

    public int Rating { get; set; } = StartRating;

    public int Wins { get; set; }

    public int Losses { get; set; }

    /// <summary>The season that the wins and losses belong to, as months since the year 0.</summary>
    public int Season { get; set; }

    /// <summary>The grade that a past season ended in, while its reward waits to be claimed.</summary>
    public Grade? RewardWaiting { get; set; }

    /// <summary>The rival whose team the last match brought, until its battle is settled.</summary>
    public ulong Opponent { get; set; }

    /// <summary>
    /// The names this player has reported lately, oldest first; a report of one of them is taken once. Older records may hold
    /// more, which the next report trims.
    /// </summary>
    public List<string> Reported { get; init; } = [];

    /// <summary>When tickets may next be refilled by an advert.</summary>
    public DateTime AdvertisedTicketsReadyAt { get; set; } = DateTime.UnixEpoch;

    public int VipLevel { get; set; }

    public bool HasFought => Wins + Losses > 0;

    /// <summary>The real-time mode's own standing.</summary>
    public int LiveRating { get; set; } = StartRating;

    public int LiveWins { get; set; }

    public int LiveLosses { get; set; }

    /// <summary>The creatures picked for real-time battles, in pick order.</summary>
    public List<ulong> LiveTeam { get; init; } = [];

    public LiveGrade LiveGrade => ArenaGrades.LiveOf(LiveRating);
}
