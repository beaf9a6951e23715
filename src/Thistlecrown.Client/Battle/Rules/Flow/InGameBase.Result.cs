/*
 * Takes a battle from its last blow to the result window. CheckGameResult or another caller fixes
 * the outcome through SetGameResult; after a wait GameEndProcess closes the battle's interface and
 * has the report sent. BattleResultEvent then picks the dialogue, the victory line-up or the
 * defeat, and the latter two end in ShowResult. RecvGameResult must have stored the server's
 * answer by then, because ShowResult reads it from _resultGameData. Each wait runs on an event
 * object of its own.
 */
namespace Thistlecrown.Client;

// Deciding the battle, and staging victory or defeat.
public partial class InGameBase
{
    private const float EndProcessDelay = 1f;
    private const float StagingDelay = 2f;

    // Time enough at 60 frames a second for the line-up's backdrop to go a band a frame, some thirty frames for its ten bands.
    private const float VictoryBackdropLead = 0.5f;

    private readonly GameResultData _resultGameData = new();

    /// <summary>Calls back after a wait that goes on while the decided battle stands still.</summary>
    public static void GameResultEvent(DelegateOnceEventDone callback, float time) => NewResultEvent().Init(callback, time);

    public static void GameSetResultEvent(DelegateOnceEventDoneWithFlag callback, enGameResultState state, float time) =>
        NewResultEvent().Init(callback, state, time);

    /// <summary>
    /// The first outcome stands: once the battle has ended, a later call returns before it changes
    /// the state or schedules a second ending.
    /// </summary>
    public void SetGameResult(enGameResultState result)
    {
        if (IsGameEnd) return;

        GameResultState = result;
        GameSetResultEvent(OnResultEvent, result, EndProcessDelay);
    }

    public void OnResultEvent(bool isWin) => GameEndProcess(isWin);

    /// <summary>
    /// Win and loss share the clean-up, then part: a win only reports, while a loss also turns on
    /// the grey effect before it reports.
    /// </summary>
    public void GameEndProcess(bool isWin)
    {
        BattleUI.CloseUI();
        GridManager.SetGridActive(false);
        GameRule.intance.GameSpeed = GameRule.GameEndSpeed;
        _fGameTimer = 0;
        if (isWin)
        {
            SendGameWinResult();
            return;
        }

        _IsGrayEffect = true;
        if (_pGraySkillEffect != null) _pGraySkillEffect.Enabled = true;
        SendGameLoseResult();
    }

    /// <summary>
    /// Keeps the answer untyped, since each content type has its own; ShowResult tests for the type
    /// it needs. A later answer replaces an earlier one.
    /// </summary>
    public virtual void RecvGameResult<T>(T answer) => _resultGameData.ResultData = answer;

    /// <summary>The server has accepted the report.</summary>
    public void BattleResultEvent()
    {
        if (!IsGameEnd) return;

        var isWin = GameResultState == enGameResultState.WIN;
        // A loss skips the closing dialogue, except in the first tutorial stage. A lost adventure
        // battle with dialogue remaining therefore goes straight to the defeat.
        var tellsStory = _IsRemainHasDialogue && (isWin || InGameData.StageEnum == _enMapStage.TUTORIAL_STAGE_01);
        if (tellsStory) GameResultEvent(OnDelegateGameShowEndDialogue, StagingDelay);
        else if (isWin) StageVictory();
        else GameResultEvent(OnDelegateGameLoose, StagingDelay);
    }

    /// <summary>Turns to the victory line-up after the staging's wait, its backdrop sent in the last moments of it.</summary>
    private void StageVictory()
    {
        // Two independent waits start together: the backdrop goes at 2 - 0.5 = 1.5, the line-up
        // follows at 2, which leaves the lead of 0.5 between them.
        GameResultEvent(SendVictoryBackdrop, StagingDelay - VictoryBackdropLead);
        GameResultEvent(OnDelegateGameVictory, StagingDelay);
    }

    public void OnDelegateGameVictory()
    {
        spawnManager.PlayerVictory();
        Main3DCamera.SetAttackEventWin();
        SoundManager.Instance.LoadSoundBGMPlay(enSoundBGM.WIN);
        // A second staging wait lets the line-up play, so the result window comes 4 after
        // BattleResultEvent.
        GameResultEvent(OnDelegateGameVictoryEnd, StagingDelay);
    }

    public void OnDelegateGameVictoryEnd() => ShowResult(true);

    public void OnDelegateGameLoose()
    {
        SoundManager.Instance.LoadSoundBGMPlay(enSoundBGM.LOOSE);
        ShowResult(false);
    }

    public void RecvFriendRaidResult(_stFriendRaid_RaidResultAck answer)
    {
        var account = UserInfo.Instance;
        // The window is created on first need and kept for later use; if it can't be created, the
        // raid's data is still cleared below.
        if (_FriendRaidResult == null) _FriendRaidResult = CreateWindow<FriendRaidResult>(EnumBattleUI.FriendRaidResult);
        if (_FriendRaidResult != null)
        {
            _FriendRaidResult.SetData(answer, (int)account.FriendRaidBattleInfo.hpScore, account.FriendRaidEnterCount + 1);
            _FriendRaidResult.OpenUI();
        }

        // Clearing comes last because SetData above takes the score from this same record.
        account.FriendRaidBattleInfo.Clear();
    }

    public void RecvGuildRaidResult(_stGuildRaidBattleResultAck answer)
    {
        if (_guildRaidResult == null) _guildRaidResult = CreateWindow<GuildRaidResult>(EnumBattleUI.GuildRaidResult);
        if (_guildRaidResult != null)
        {
            _guildRaidResult.SetResultData(answer);
            _guildRaidResult.OpenUI();
        }

        UserInfo.Instance.guildRaidInfo.Clear();
    }

    /// <summary>
    /// A fresh object for each wait lets several run side by side, as StageVictory needs.
    /// </summary>
    private static InGameResultEvent NewResultEvent() => SceneObject.Spawn(nameof(BattleGoName.RESULTGAMEEVENT)).Add<InGameResultEvent>();

    private void CheckGameResult()
    {
        // The player's team is tested first, so that state decides for a loss; any other state but
        // the two leaves the battle running.
        var state = spawnManager.IsCreatureListState();
        if (state == enCreatureListState.OURCREATUR_END) SetGameResult(enGameResultState.LOSE);
        else if (state == enCreatureListState.OPPONENT_END) SetGameResult(enGameResultState.WIN);
    }

    private void ShowResult(bool isWin)
    {
        // Without a stored answer there is nothing to fill a window with, so a popup says so
        // instead.
        if (_resultGameData.ResultData is not { } answer)
        {
            SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, "ERROR", "CHECK RESULT DATA");
            return;
        }

        // The guards are part of the choice: a missing window, or a raid or PvP answer of another
        // type, matches no case and opens nothing.
        switch (ContentType)
        {
            case _enContentsType.AdventureStage when battleResultUI != null:
                battleResultUI.SetResult(isWin ? _enClearState.enClearState_Clear : _enClearState.enClearState_None, answer, isWin);
                break;
            case _enContentsType.DailyStage when _pDailyResultUI != null:
                _pDailyResultUI.SetResult(answer, isWin);
                break;
            case _enContentsType.InfinityTowerStage when _pTowerOfInfiniteResultUI != null:
                _pTowerOfInfiniteResultUI.SetResult(answer, isWin);
                break;
            case _enContentsType.RaidStage when answer is _stFriendRaid_RaidResultAck raid:
                RecvFriendRaidResult(raid);
                break;
            case _enContentsType.GuildRaidStage when answer is _stGuildRaidBattleResultAck raid:
                RecvGuildRaidResult(raid);
                break;
            // In PvP the type of the answer tells a win from a loss; isWin isn't consulted.
            case _enContentsType.PvPStage when _PvpResultUI != null && answer is _stBattleResultAck won:
                _PvpResultUI.SetData(won);
                break;
            case _enContentsType.PvPStage when _PvpResultUI != null && answer is _stBattleLosesAck lost:
                _PvpResultUI.SetData(lost);
                break;
            case _enContentsType.AbyssRing when _AbyssRingResultUI != null:
                // An answer of another type reaches the window as null.
                _AbyssRingResultUI.SetResult(answer as _stAbyssStageEndAck);
                break;
        }
    }
}
