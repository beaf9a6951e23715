using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The random journeys. They are one class so that they run one after the other, each on all processors.</summary>
public sealed partial class Soaks : Journey
{
    private const int ActionsPerRound = 250;

    /// <summary>A whole run also reaches every area that a button of the game leads to, on one seed or another.</summary>
    [Fact]
    public void Random_play_breaks_nothing_and_always_has_a_way_out()
    {
        Soak.Run(20, seed => PlayFromLobby(seed, freshOnes: true, (player, wanderer) =>
        {
            for (var round = 0; round < (Soak.IsOn ? 10 : 2); round++)
            {
                for (var action = 0; action < ActionsPerRound; action++) wanderer.Act();
                wanderer.FindLobby();
                if (round % 2 == 1) player.AgreesWithServer();
            }

            Soak.Report("play", seed, wanderer.Summary);
        }));
        if (!Soak.IsWhole) return;

        var reached = Listed(Soak.Reports("play"), Wanderer.AreasLine);
        Assert.Empty(Areas.InReach.Except(reached));
        TellUnopenedWindows();
    }

    /// <summary>
    /// Some windows stand only for a moment, or need what random play seldom brings about, so they are told rather than demanded.
    /// Whichever of the wandering journeys ends last tells what none of the soak's journeys has opened.
    /// </summary>
    private static void TellUnopenedWindows()
    {
        var opened = Listed(Soak.Reports("play").Concat(Soak.Reports("cuts")).Concat(Soak.Reports("battles")), Wanderer.WindowsLine);
        Soak.Tell("windows-never-opened", $"Windows that the soak never opened: {string.Join(' ', Areas.Windows.Except(opened))}");
    }

    /// <summary>The words of the reports' lines that begin so.</summary>
    private static HashSet<string> Listed(IEnumerable<string> reports, string line) =>
    [
        .. reports.SelectMany(report => report.Split('\n'))
            .Where(each => each.TrimStart().StartsWith(line, StringComparison.Ordinal))
            .SelectMany(each => each.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1)),
    ];

    /// <summary>
    /// Every third cut falls under a deed done on purpose, the others at random moments of random play. A whole run cuts the line
    /// under every deed, on one seed or another.
    /// </summary>
    [Fact]
    public void Cut_connections_lose_nothing_and_grant_nothing_twice()
    {
        Soak.Run(20, seed => PlayFromLobby(seed, freshOnes: false, (player, wanderer) =>
        {
            var (line, random, cuts) = (new BadLine(player, wanderer, new(seed)), new Random(seed), Soak.IsOn ? 10 : 4);
            var deeds = Deeds.Where(deed => !deed.ForVeterans || !IsNew(seed)).ToArray();
            var underDeeds = deeds.ToDictionary(deed => deed.Name, _ => 0);
            for (var turn = 0; line.Cuts < cuts; turn++)
            {
                if (turn == cuts * 3) throw player.Game.Failure($"{turn} turns made only {line.Cuts} cuts.");

                var cutsBefore = line.Cuts;
                if (turn % 3 == 1)
                {
                    wanderer.FindLobby();
                    var deed = deeds[(seed + turn / 3) % deeds.Length];
                    line.PlayThroughCutOf(deed.Name, deed.Requests, () => deed.Do(player, wanderer, line, random));
                    underDeeds[deed.Name] += line.Cuts - cutsBefore;
                }
                else
                {
                    line.PlayThroughCut();
                }

                if (line.Cuts == cutsBefore || line.Cuts % 2 == 1) continue;

                // A later answer with new totals would hide a loss, so the mirror is compared soon.
                wanderer.FindLobby();
                player.AgreesWithServer();
                line.WatchClient();
            }

            var cutDeeds = string.Join(", ", underDeeds.Where(deed => deed.Value > 0).Select(deed => $"{deed.Key}: {deed.Value}"));
            Soak.Report("cuts", seed, $"{line.Summary}\n  {DeedsLine} {cutDeeds}\n  {wanderer.Summary}");
        }));
        if (!Soak.IsWhole) return;

        var cut = Soak.Reports("cuts").SelectMany(report => report.Split('\n'))
            .Where(line => line.TrimStart().StartsWith(DeedsLine, StringComparison.Ordinal))
            .SelectMany(line => line.Trim()[DeedsLine.Length..].Split(", ", StringSplitOptions.RemoveEmptyEntries))
            .Select(deed => deed.Split(':')[0].Trim()).ToHashSet();
        TellUnopenedWindows();
        Assert.Empty(Deeds.Select(deed => deed.Name).Except(cut));
    }

    private const string DeedsLine = "cut under deeds:";

    private static bool IsNew(int seed) => seed % 4 == 0;

    /// <summary>
    /// Every fourth seed is a new player; where <paramref name="freshOnes"/> allows, every other of those comes from the story's
    /// opening and meets the lessons that cannot be left amid its random play, and the others have just finished them. Of the
    /// veterans, those of every fourth seed captain a guild of their own, with the windows that only a captain opens, and those of
    /// every eighth are in no guild at all. The seeds take the three languages in turns.
    /// </summary>
    private static void PlayFromLobby(int seed, bool freshOnes, Action<Player, Wanderer> steps)
    {
        var (isNew, isFresh) = (IsNew(seed), freshOnes && seed % 8 == 0);
        Action<Account>? setUp = isFresh ? null : isNew ? FinishForcedLessons : (seed % 8) switch
        {
            2 or 6 => account => FoundGuild(GiveCreaturesToGrow(account)),
            3 => account => GiveCreaturesToGrow(account, enlists: false),
            _ => account => GiveCreaturesToGrow(account),
        };
        Play((Start)((isNew ? (int)Start.NewPlayer : (int)Start.Veteran) + seed % 3), setUp, player =>
        {
            if (isFresh) player.PlayFirstBattle();
            var wanderer = new Wanderer(player, new(seed));
            player.Game.Served += wanderer.NoteServed;
            try
            {
                steps(player, wanderer);
            }
            catch
            {
                Console.WriteLine(wanderer.Trail);
                throw;
            }
        }, seed);
    }

    /// <summary>
    /// Twins of few families and of every grade, most of them ripe, so that a blind choice often suits some growth; the spare pieces
    /// of equipment reinforced to the top, to synthesise, while the worn ones can still be reinforced; and unless told otherwise a
    /// guild to pay tribute to, fight the raid of and leave.
    /// </summary>
    private static Account GiveCreaturesToGrow(Account account, bool enlists = true)
    {
        foreach (var piece in account.Items.Where(item => item.IsEquipment && !item.IsWorn)) piece.Force = GameRule.MaxReinForce;

        if (enlists) Thistlecrown.Server.Guilds.Enlist(account);
        var families = account.Creatures.Select(creature => Creature.FamilyOf(creature.Row)).Distinct().Take(2).ToList();
        var forms = CDATA_CREATURE_NEWVER.Rows
            .Where(row => families.Contains(Creature.FamilyOf(row)) && CDATA_BOOK_MAIN.Get(row.m_enIndex) != null);
        foreach (var (copy, form) in forms.SelectMany(form => Enumerable.Repeat(form, 4).Index()))
        {
            var creature = account.GrantCreature(form.m_enIndex);
            creature.SetLevel(creature.LevelLimit);
            creature.Force = copy == 0 ? 0 : Rules.MaxForce;
            account.CreatureCapacity++;
        }

        GiveGrowthDeeds(account);
        return account;
    }

    /// <summary>A guild of the player's own, whose captain it is.</summary>
    private static void FoundGuild(Account account)
    {
        var joined = Thistlecrown.Server.Guilds.Enlist(account, _enGuildMemberState.eGuildMemberState_Captain);
        var captain = joined.Members[^1];
        joined.Members.Remove(captain);
        Thistlecrown.Server.Guilds.Board(account.World).Found("Soakhollow", account.World.Now).Members.Add(captain);
    }

    private static void FinishForcedLessons(Account account)
    {
        account.Tutorials.UnionWith(Enum.GetValues<_enTutorialLevel>().Where(level => level is > 0 and <= _enTutorialLevel.Tutorial_7));
        foreach (var stage in (_enMapStage[])[_enMapStage.STAGE_100, _enMapStage.STAGE_101, GameRule.ForceTutorialLastStage])
        {
            var row = CDATA_MAP_STAGE.Get(stage)!;
            account.WinStage(stage, Rules.MaxStars);
            account.Grant(row.m_enFirstReward);
            account.LastStage = stage;
        }
    }
}
