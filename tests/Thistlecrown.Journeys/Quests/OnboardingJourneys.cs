using Thistlecrown.Server;
using static Thistlecrown.Client.enTutorialButtonEvent;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>A new player's way to a free lobby, by nothing but the tutorial's hints and pointer.</summary>
public class OnboardingJourneys : Journey
{
    private static Tutorial Guide => GameSceneManager.Instance.TutorialManager;

    private static UserInfo User => UserInfo.Instance;

    [Theory]
    [InlineData(1, Start.NewPlayer)]
    [InlineData(2, Start.KoreanNewPlayer)]
    [InlineData(3, Start.ChineseNewPlayer)]
    public void A_new_guest_is_led_to_a_free_lobby(int seed, Start start) => Play(start, player =>
    {
        var shown = 0;
        player.PlayFirstBattle();
        FollowToLobby(player, step =>
        {
            player.Picture($"onboarding-{seed}-{++shown:00}-{step.enEventType}");
            if (step.enEventType != Message) CheckPointer(player, step.enEventType);
            return false;
        });

        Assert.All([Tutorial_3, Tutorial_4, Tutorial_5, Tutorial_6, Tutorial_11], level => Assert.True(Guide.IsClearTutorial(level)));
        var team = User.CreatureTeam.Members(0).Where(member => !member.IsEmpty).OrderBy(member => member.PositionIndex).ToList();
        Assert.Equal([2, 6, 8], team.Select(member => (int)member.PositionIndex));
        Assert.Equal(1, (int)User.InventoryInfo.GetMyCreature(team[0].CreatureUniqueID)!.ForceCount);
        player.Picture($"onboarding-{seed}-free").AgreesWithServer();
    }, seed);

    [Fact]
    public void A_restart_after_each_level_picks_the_way_up_again() => Play(Start.NewPlayer, player =>
    {
        HashSet<_enTutorialLevel> played = [];
        player.PlayFirstBattle().Restart();
        FollowToLobby(player, afterLevel: played.Add);
        Assert.Superset(new HashSet<_enTutorialLevel> { Tutorial_2, Tutorial_3, Tutorial_4, Tutorial_5, Tutorial_6, Tutorial_11 }, played);
    }, seed: 4);

    [Fact]
    public void A_restart_at_any_step_picks_the_way_up_again() => Play(Start.NewPlayer, PastFirstBattle, player =>
    {
        HashSet<(_enTutorialLevel, TutorialStepData)> seen = [];
        FollowToLobby(player, step => seen.Add((Guide.CurrentTutorialLevel, step)));
    }, seed: 5);

    [Fact]
    public void The_leader_is_taught_once_the_fourth_stage_is_won() => Play(Start.NewPlayer, PastFirstBattle, player =>
    {
        FollowToLobby(player);
        player.StartBattle(STAGE_103, automatic: true).WaitForResult().Restart();
        var companion = User.CreatureTeam.Members(0).Single(member => !member.IsEmpty && member.PositionIndex == 6).CreatureUniqueID;

        player.Click(player.Finds<MainMenuWindow>().m_ButtonTeam).OpenCreature(companion).Sees("Your leader").Picture("leader-advice");
        player.FollowTutorial(step => CheckPointer(player.Picture("leader-pointer"), SelectLeaderBtn)).Click("Yes").Click("OK");
        Assert.Equal((companion, true), (User.LeaderInfo.m_kCreatureKey, Guide.IsClearTutorial(Tutorial_25)));
    });

    private static void PastFirstBattle(Account account) => account.Tutorials.Add(Tutorial_1);

    /// <summary>Follows every level, and leaves the battles between them to auto play. Either callback may ask for a restart.</summary>
    private static void FollowToLobby(Player player, Func<TutorialStepData, bool>? atStep = null, Func<_enTutorialLevel, bool>? afterLevel = null)
    {
        bool IsInLobby() => Scenes.FindFirst<MainMenuWindow>() != null && User.IsClearStage(GameRule.ForceTutorialLastStage);
        bool IsMyTurn() => InGameBase.Current is { IsWaitingForPlayer: true, IsGameEnd: false } && !GameRule.intance.IsAutoPlay;

        while (true)
        {
            player.SkipDialoguesUntil(() => player.TutorialStep != null || IsMyTurn() || (IsInLobby() && !Guide.IsOpen()), seconds: 300);
            if (player.TutorialStep is not { } step)
            {
                if (IsInLobby()) return;

                player.Click(player.Battle.BattleUI.GetButtonTrans(enUIButton.AutoButton)!);
            }
            else if (atStep?.Invoke(step) == true)
            {
                player.Restart();
            }
            else
            {
                var level = Guide.CurrentTutorialLevel;
                _ = step.enEventType == Message ? player.TakeAdvice() : player.FollowPointer();
                if (!Guide.IsOpen() && afterLevel?.Invoke(level) == true) player.Restart();
            }
        }
    }

    private static void CheckPointer(Player player, enTutorialButtonEvent step)
    {
        var overlay = player.Finds<TutorialUIManager>();
        Assert.Equal(step != SystemMessageYesBtn, overlay.pTransHole.Active);
    }
}
