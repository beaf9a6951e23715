namespace Thistlecrown.Client;

// Switching scenes, starting battles, and what a running battle needs of the controller.
public sealed partial class GameSceneManager
{
    private const int BattleSceneIndex = 3;
    private const string UnnamedMap = "NO MAP NAME";

    public bool IsReconnecting => LoadingWindow != null && LoadingWindow.Owner.Active;

    /// <summary>Returns to the menu, or makes the object that runs the battle which has just loaded.</summary>
    public GameSceneBase? SetSceneChange(EnumGameScene enType, SceneUIOpenType openType)
    {
        if (CurrentGameScene != null && CurrentGameScene.SceneGameType == enType) return CurrentGameScene;

        // The battle that is left clears itself.
        CurrentGameScene = null;
        switch (enType)
        {
            case EnumGameScene.BattlePvPScene:
                EnterBattle(new InGamePvPBase());
                break;

            case EnumGameScene.BattleScene:
                EnterBattle(new InGameBase());
                break;

            case EnumGameScene.MainMenuScene:
                Scenes.Load(nameof(EnumGameScene.MainMenuScene));
                break;
        }

        UIOpenType = openType;
        return CurrentGameScene;
    }

    /// <summary>Loads the battle scene for the stage that <see cref="InGameData"/> already holds.</summary>
    public void LoadScene(EnumGameScene inGameScene, _enContentsType enContentType)
    {
        CreatureConservation(false);
        var mapName = InGameData.DataMapStageInfo is { } stage ? StringTableManager.GetData(stage.iAreaName) : "";
        InGameData.SetInGameContentType(enContentType, mapName == "" ? UnnamedMap : mapName);
        SetBattleSceneMode(inGameScene);
        Scenes.Load(BattleSceneIndex);
    }

    /// <summary>Starts a world-map, tower, daily or arena battle.</summary>
    public void BattleStart(_stBattleStartAck stResult)
    {
        if (FindStage(stResult.kStage) == null) return;

        if (IsRepeatBattle) GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        StartBattle(stResult.kStage, EnumGameScene.InGameBase, stResult);
    }

    /// <summary>Starts a real-time PvP battle.</summary>
    public void BattleStart(_enMapStage kStage) => StartBattle(kStage, EnumGameScene.BattlePvPScene);

    public void FriendRaidBattleStart(_stFriendRaid_RaidJoinAck stResult)
    {
        UserInfo.Instance.FriendRaidBattleInfo.SetRaidInfo(stResult);
        CDATA_FRIENDRAID.LoadIfEmpty();
        if (CDATA_FRIENDRAID.Get(stResult.kFriendRaidID) is { } raid) StartBattle(raid.enMapStage, EnumGameScene.InGameBase);
    }

    public void AbyssRingBattleStart(_stAbyssStageStartAck recvdata)
    {
        InGameData.RecvAbyssStartData = recvdata;
        StartBattle(_enMapStage.STAGE_ABYSS_RING, EnumGameScene.InGameBase);
    }

    public void GuildRaidBattleStart(DATA_GUILDRAID guildRaidTable) => StartBattle(guildRaidTable.MapStage, EnumGameScene.InGameBase);

    public void TutorialBattleStart()
    {
        InGameData.SetGameStartWorldMapStage(_enMapStage.TUTORIAL_STAGE_01);
        InGameData.StageDropItem = null;
        LoadScene(EnumGameScene.InGameBaseTutorial, _enContentsType.TutorialStage);
    }

    /// <summary>Leads a player who has just logged on to the menu, or a new one into the tutorial.</summary>
    public void MainMenuScene()
    {
        if (!TutorialManager.IsClearTutorial(_enTutorialLevel.Tutorial_1)) TutorialBattleStartEvent();
        else SetSceneChange(EnumGameScene.MainMenuScene, SceneUIOpenType.MainMenu);
    }

    public void TutorialBattleStartEvent()
    {
        SoundManager.Instance.LoadSoundBGMPlay(enSoundBGM.TUTORIAL_INTRO, true);
        var dialogue = logoWindow != null ? logoWindow.dialogueUI : null;
        if (dialogue == null)
        {
            OnDialogueClose();
            return;
        }

        dialogue.InitTextData(GameRule.GetEpisodeData((int)Episode.Prologue));
        dialogue.OnExternalCloseEvent = OnDialogueClose;
        dialogue.OpenUI();
    }

    public void OnDialogueClose()
    {
        var anchor = logoWindow != null ? logoWindow.Owner.Parent : null;
        ScreenCover.GetScreenCover().StartToEndCover(OnTutorialStart, anchor, ScreenCover.DefaultStep);
    }

    public void OnTutorialStart() => TutorialBattleStart();

    public void ShowLoading(bool IsActive)
    {
        if (LoadingWindow != null) LoadingWindow.ShowLoading(EnumGameScene.BattleScene, IsActive);
    }

    /// <summary>Shows the reconnect indicator and holds the battle still while it is up.</summary>
    public void ShowLoadingDisconnect(bool IsActive)
    {
        if (LoadingWindow == null) return;

        LoadingWindow.ShowLoadingDisconnect(EnumGameScene.BattleScene, IsActive);
        Clock.Scale = IsActive ? 0 : GameRule.intance.GameSpeed;
    }

    public void OnUpdate(float fDeltaTime) => CurrentGameScene?.Update(fDeltaTime);

    public void OnLateUpdate() => CurrentGameScene?.OnLateUpdate();

    public void OnPreRender() => CurrentGameScene?.OnPreRender();

    private void EnterBattle(GameSceneBase battle)
    {
        TutorialManager.Clear();
        CurrentGameScene = battle;
        battle.Init();
    }

    /// <summary>Loads nothing for a stage without a row. Only the battle that was promised drops gets any.</summary>
    private void StartBattle(_enMapStage stage, EnumGameScene kind, _stBattleStartAck? drops = null)
    {
        if (FindStage(stage) is not { } row) return;

        InGameData.SetGameStartWorldMapStage(stage);
        InGameData.StageDropItem = drops;
        LoadScene(kind, row.enContents);
    }

    private static DATA_MAP_STAGE? FindStage(_enMapStage stage)
    {
        CDATA_MAP_STAGE.LoadIfEmpty();
        return CDATA_MAP_STAGE.Get(stage);
    }
}
