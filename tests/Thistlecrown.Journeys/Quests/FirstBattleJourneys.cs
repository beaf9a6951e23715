using static Thistlecrown.Client.enBattleTutorialStep;

namespace Thistlecrown.Journeys;

public class FirstBattleJourneys : Journey
{
    private static Tutorial Controller => GameSceneManager.Instance.TutorialManager;

    [Fact]
    public void A_new_player_goes_through_the_lesson_to_the_lobby_once() => Play(Start.NewPlayer, player =>
    {
        player.SkipDialogue().Sees("The crown, Heather").Picture("first-battle-opening").ReadDialogue();
        player.FollowLesson((step, shown) =>
        {
            System.IO.File.AppendAllText("/tmp/tut.log", $"{step} {shown} " + string.Join(" ", player.Battle.spawnManager.AllListAllCreature.Select(u => $"{u.baseGameObject.Name}@{u.GridX},{u.GridY}:{u.HP}/{u.MaxHP}")) + "\n");
            player.Picture($"first-battle-{(int)step:00}-{shown}", settle: 0);
        });
        player.LoseFirstBattle().Sees("They only had gooseberry").Picture("first-lobby");

        player.Restart().Sees("They only had gooseberry");
    });
}
