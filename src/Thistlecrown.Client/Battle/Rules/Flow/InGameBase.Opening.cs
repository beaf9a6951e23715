/*
 * Chains the opening through timed callbacks: SetStartGame waits 0.2, OnReadyGameStart and
 * OnDelegateCreatureEffectStart wait 0.7 each, and OnDelegateGameStart then opens the dialogue or
 * starts play through OnStartPlayGame. The camera flight reports separately through
 * OnCameraActionAlongCreatureEvent, which sets off the staging of each side or the boss, and
 * FinishCameraWork hides the creatures and closes what the flight opened. Both paths share
 * spawnManager, and the dialogue flag set here is read again when the battle's result is staged.
 */
namespace Thistlecrown.Client;

// From the end of loading to the first round.
public partial class InGameBase
{
    private const float ReadyDelay = 0.2f;
    private const float AppearanceDelay = 0.7f;

    private enBattleBGMSoundState enBgmSoundState;
    private enBattleRoundSoundState enFxRoundSoundState;

    public void OnReadyGameStart()
    {
        if (enFxRoundSoundState == enBattleRoundSoundState.NONE) SoundManager.Instance.PlayFX(enSoundFXBattle.ROUNDSTART);
        After(AppearanceDelay, OnDelegateCreatureEffectStart);
    }

    public void OnDelegateCreatureEffectStart()
    {
        spawnManager.SetSpawnActionCreaures();
        After(AppearanceDelay, OnDelegateGameStart);
    }

    public virtual void OnDelegateGameStart()
    {
        if (_IsRemainHasDialogue) OpenStartDialogue();
        else OnStartPlayGame();

        // From here the flag stands for the closing dialogue, which BattleResultEvent looks at, so
        // it may change only after the opening test above has used it.
        _IsRemainHasDialogue = HasEndDialogue;
    }

    public void OnShowStartBattleUI() => BattleUI.OpenBattleStartUI();

    public virtual void OnStartPlayGame()
    {
        IsGameStart = true;
        ApplySpeedOption();
        SetGameSceneState(enInGameState.GAME_START);
        spawnManager.AllCreaturePassiveSkillBuff();
        spawnManager.SetFirstListBuffDebuff();
        SetNextTurn(enRoundType.ROUNDINIT);
        if (enBgmSoundState == enBattleBGMSoundState.NONE) SoundManager.Instance.PlayBGM();
    }

    /// <summary>An opening camera flight has reached one of its subjects.</summary>
    public void OnCameraActionAlongCreatureEvent(enCameraShowTarget enTargetType, float fTime)
    {
        switch (enTargetType)
        {
            case enCameraShowTarget.OPPONENTTEAM:
                spawnManager.OpponentStartDirectingAction();
                if (ContentType == _enContentsType.PvPStage) ShowVersus(_PVPVsOther, _PVPVsMe);
                break;
            case enCameraShowTarget.OURTEAM:
                spawnManager.PlayerStartDirectingAction();
                if (ContentType == _enContentsType.PvPStage) ShowVersus(_PVPVsMe, _PVPVsOther);
                break;
            case enCameraShowTarget.BOSS:
                IntroduceBoss();
                break;
        }
    }

    public void FinishCameraWork()
    {
        spawnManager.SetAllCreatureVisible(false);
        if (ContentType == _enContentsType.PvPStage) ShowVersus(null, _PVPVsMe, _PVPVsOther);
        if (ContentType != _enContentsType.PvPStage && bossAppearence != null) bossAppearence.CloseUI();
    }

    /// <summary>
    /// Closes before it opens, and skips panels that are null. With the opponent in view, the
    /// player's panel closes and the opponent's opens; a null first argument only closes.
    /// </summary>
    private static void ShowVersus(PVP_VS? shown, params PVP_VS?[] closed)
    {
        foreach (var side in closed)
        {
            if (side != null) side.CloseUI();
        }

        if (shown != null) shown.OpenUI();
    }

    public void SetStartGame()
    {
        if (!_IsRemainHasDialogue) OnShowStartBattleUI();
        SetGameSceneState(enInGameState.NONE);
        After(ReadyDelay, OnReadyGameStart);
    }

    private void IntroduceBoss()
    {
        spawnManager.BossIdleAction();
        // The idle action above runs even when there is no boss or no window to name it in.
        if (!spawnManager.HasBossCreature || bossAppearence == null) return;

        bossAppearence.SetName(spawnManager.BossNameIndex);
        bossAppearence.OpenUI();
    }

    private void ApplySpeedOption()
    {
        var option = GameOption.intance.Gamespeed;
        // A saved speed that this battle doesn't permit falls back to 1X, and an option without a
        // speed leaves GameSpeed as it was.
        if (!BattleUI.CanChangeGameSpeed(option)) option = GameSpeedButtonsState.SPPED1X;
        if (GameRule.SpeedOf(option) is { } speed) GameRule.intance.GameSpeed = speed;
    }
}
