/*
 * Drives the singletons GameSceneManager and SoundManager directly and reads back what they hold:
 * chat histories, the battle scene to enter, the music that plays. Tests that depend on rows or
 * assets put them in first through TestContent, because the code under test looks them up when it
 * is called. The calls within a test build on one another, so their order is part of what is
 * checked.
 */
namespace Thistlecrown.Journeys;

/// <summary>Chat histories, battle starts and sound, which outlive every scene.</summary>
public sealed class SceneControllerTests : Journey
{
    private static GameSceneManager Controller => GameSceneManager.Instance;

    [Fact]
    public void Chat_lines_reach_their_histories_once() => Isolated(() =>
    {
        Controller.Init();
        // A repeated Init must still leave one delivery per line; a doubled one would break the
        // single channel entry and the counts below.
        Controller.Init();
        var channels = new List<uint>();
        Controller.OnChangeSetChannel += channels.Add;

        Controller.RecvChatMessage(enChatEnum.Nomral, "Rowan", "hello {0}");
        Controller.RecvChatMessage(enChatEnum.Guild, "Hazel", "raid?", new DateTime(2030, 1, 1, 9, 5, 0));
        Controller.RecvChatMessage(enChatEnum.Item, "Rowan", "Shop,5,Sword");
        Controller.RecvChatMessage(enChatEnum.Item, "Rowan", "Shop,5,Sword,Shield");
        Controller.RecvChatMessage(enChatEnum.ChangeChannel, "", "12");
        Controller.RecvChatMessage(enChatEnum.ChangeChannel, "", "1x");

        // "12" reads as a number and raises the event; "1x" does not and raises nothing. Of the
        // six lines sent, three enter the common history and one the system history.
        Assert.Equal([12u], channels);
        Assert.Equal((3, 1), (Controller.AllChatMessage.Length, Controller.SystemChatMessage.Length));
        // Braces typed by a player must come through untouched; string.Format without arguments
        // would throw on them.
        Assert.EndsWith("hello {0}", Controller.NormalChatMessage[0]);
        // Hour and minute are not padded, so five past nine reads 9:5.
        Assert.Equal("[9:5] Hazel: raid?", Controller.GuildChatMessage[0]);

        Controller.AllClear();
        Assert.Equal((0, 1), (Controller.SystemChatMessage.Length, Controller.NormalChatMessage.Length));
    });

    [Fact]
    public void A_battle_starts_only_on_a_known_stage_and_never_with_the_drops_of_an_earlier_one() => OnStage(player =>
    {
        // The battle scene is asked for, but this test is over before it would load.
        player.Expects("no scene");
        TestContent.UseRows(new DATA_MAP_STAGE { m_enMapStage = _enMapStage.STAGE_100, enContents = _enContentsType.DailyStage });

        // The table holds only STAGE_100, so this start must neither choose a scene nor begin
        // loading.
        Controller.BattleStart(new _stBattleStartAck { kStage = _enMapStage.STAGE_101 });
        Assert.Equal((EnumGameScene.None, false), (Controller.battleGameScene, Scenes.IsLoading));

        Controller.IsRepeatBattle = true;
        Controller.BattleStart(new _stBattleStartAck { kStage = _enMapStage.STAGE_100 });
        Assert.Equal((EnumGameScene.InGameBase, enAutoMode.enAM_AUTO), (Controller.battleGameScene, GameOption.intance.AutoMode));
        Assert.NotNull(Controller.InGameData.StageDropItem);

        // A raid start brings no drops of its own, so the ones left by the battle above have to be
        // gone.
        Controller.GuildRaidBattleStart(new DATA_GUILDRAID { MapStage = _enMapStage.STAGE_100 });
        Assert.Null(Controller.InGameData.StageDropItem);
        Scenes.Load(new SceneAsset());
    });

    [Fact]
    public void Music_without_a_row_falls_silent() => Isolated(() =>
    {
        TestContent.UseAsset(BUNDLELIST.SOUND_BGM, "tune", new Sound { Samples = new short[1000] });
        TestContent.UseRows(new DATA_SOUND_BGM { m_iIndex = (int)enSoundBGM.MAINMENU, m_szCurDir = "tune", m_iLoop = 1 });
        var sound = SoundManager.Instance;
        sound.Init();
        sound.LoadSoundBGMPlay(enSoundBGM.MAINMENU);
        Assert.True(sound.IsBGMPlay);

        // Only MAINMENU has a row. The change to NONE must stop the running tune instead of
        // leaving it on.
        sound.LoadSoundBGMPlay(enSoundBGM.NONE);
        Assert.Equal((false, enSoundBGM.NONE), (sound.IsBGMPlay, sound.currentBGMPlay));
    });

    [Fact]
    public void A_cleared_music_channel_loses_its_source_at_once() => Isolated(() =>
    {
        var (channel, source) = (new CSoundInfo(), SceneObject.Spawn("Player").Add<SoundSource>());
        channel.Load(source, new Sound(), 1, loop: true);

        channel.Clear();

        // The local still refers to an object, so this holds only because == counts a destroyed
        // one as null; Assert.Null would look at the bare reference.
        Assert.True(source == null);
        Assert.Equal((null, null, false), (channel.m_pSound, channel.m_pClip, channel.IsPlay()));
    });

    [Fact]
    public void An_effect_player_made_before_the_tables_is_filled_later() => Isolated(() =>
    {
        TestContent.UseAsset(BUNDLELIST.SOUND_FX_FX, "click", new Sound());
        // With an empty table the first LoadFXSound finds no effects, and the second call has to
        // read the table again.
        TestContent.UseRows<DATA_SOUND_FX>();
        SoundManager.Instance.LoadFXSound();

        TestContent.UseRows(new DATA_SOUND_FX { m_iIndex = 1, m_ResourceName = "click" });
        SoundManager.Instance.LoadFXSound();

        Assert.NotNull(SoundManager.Instance.pSoundFX!.GetAudioClip(1));
    });
}
