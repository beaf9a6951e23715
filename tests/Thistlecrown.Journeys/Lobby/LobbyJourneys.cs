namespace Thistlecrown.Journeys;

/// <summary>The lobby, its upper bar and its team.</summary>
public sealed class LobbyJourneys : Journey
{
    [Theory]
    [InlineData(Start.Veteran, "Adventure")]
    [InlineData(Start.KoreanVeteran, "모험")]
    [InlineData(Start.ChineseVeteran, "冒险")]
    public void The_lobby_shows_the_player_and_the_team(Start start, string adventure) => Play(start, player =>
    {
        var account = UserInfo.Instance;
        player.Sees(adventure).Sees(Player.Nickname).Sees($"Lv. {account.Level}").Sees($"{account.Gold:N0}")
            .Sees($"{account.KeyCount} / {TimeManager.Instance.KeyRechargeMax}");

        Assert.All(StandPoints, point => Assert.Single(point.Children, model => model.ActiveInTree));
        player.Picture($"lobby-{start}").Hold("Keys").Picture($"lobby-key-tip-{start}").Release();
    });

    private static IEnumerable<SceneObject> StandPoints => UIControlManager.instance.m_MainMenuMyAttackTeam3DObj.Children;
}
