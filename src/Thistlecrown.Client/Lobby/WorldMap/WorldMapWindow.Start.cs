/*
 * Checks whether the selected stage may be started, sends the start request and drives the
 * repeating. A press passes the key and team checks, then OnGameStartEvent looks for inventory
 * room and hands the request to SendStart. Repeating takes the same path, with its state held in
 * Game.IsRepeatBattle and the panel's button. When the map reopens after a battle, IERepeatBattle
 * waits a moment and enters OnRepeatBattle(true), which makes its checks afresh.
 */
namespace Thistlecrown.Client;

// Starting the selected stage, once or again and again.
public sealed partial class WorldMapWindow
{
    private const float RepeatPause = 4;

    private Routine? _IERepeatBattle;

    /// <summary>
    /// The cast comes before the subtraction, so an overfull inventory gives a negative number: a
    /// limit of 100 with 103 creatures gives -3. The tutorial start relies on that sign.
    /// </summary>
    private static int CreatureRoom => (int)Account.MaxCreatureInvenSize - Account.InventoryInfo.InvenCreatureCount;
    private static int ItemRoom => (int)Account.MaxItemInvenSize - Account.InventoryInfo.listInvenItem.Count;

    public void OnButtonNextClickEvent(SceneObject? source)
    {
        // While battles repeat, the next one comes from the timer, so a press here does nothing.
        if (Game.IsRepeatBattle || Selected.Row is not { } stage) return;

        if (!HasKeysFor(stage))
        {
            Tell(GeneralText.AlertTitle, GeneralText.NotEnoughKeys);
            return;
        }

        PlayClick();
        // Keys and team are checked before this call because OnGameStartEvent looks only at
        // inventory room.
        if (!RefusesEmptyTeam()) OnGameStartEvent(null);
    }

    public void OnGameStartEvent(SceneObject? source)
    {
        // StartRequest reads the team from MyTeamIndex, so the menu's choice has to be stored
        // before the request is built.
        Account.CreatureTeam.MyTeamIndex = m_CreatureTeamMenuElement.UITeamIndex;
        if (CreatureRoom > 0 && ItemRoom > 0)
        {
            SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_START);
            SendStart(StartRequest());
            return;
        }

        PlayClick();
        // At least one inventory has no room here. If creatures still have room, it must be the
        // items; if both are full, the creature inventory is offered.
        var full = CreatureRoom > 0 ? InvenExtendType.Item : InvenExtendType.Creature;
        Manager.OpenInvenExtendPopup(InvenExtendClickType.DungeonEnterButton, full, InvenExtendPopupType.First);
        // StartRepeating has already set the repeat flag when it calls this method, so a start
        // that fails for lack of room has to clear it.
        ErrorBattleStart();
    }

    public void StageSelectTeamChange() => OnGameStartEvent(null);

    /// <summary>Starts with the first team, also when the inventories are exactly full.</summary>
    public void OnGameStart_Tutorial()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_START);
        if (CreatureRoom < 0) Tell(GeneralText.NoRoomTitle, GeneralText.CreatureInvenLack);
        else if (ItemRoom < 0) Tell(GeneralText.NoRoomTitle, GeneralText.ItemInvenLack);
        else SendStart(new() { kStage = Selected.Key });
    }

    /// <summary>A battle did not start, which ends the repeating.</summary>
    public void ErrorBattleStart()
    {
        Game.IsRepeatBattle = false;
        Panel.SetRepetButtonState(Panel.RepeatState);
    }

    public void OnRepeatBattle(SceneObject? source)
    {
        PlayClick();
        if (Panel.RepeatState == enRepeatState.Ing) AskToStopRepeating();
        else OnRepeatBattle(false);
    }

    /// <param name="IsReapet">True for the automatic next battle, false for the player's press, which is confirmed first.</param>
    public void OnRepeatBattle(bool IsReapet)
    {
        // Each attempt begins as not repeating, so every early return below leaves the repeating
        // ended. Only StartRepeating turns it on again.
        SetRepeating(false);
        if (Selected is not { Row: { } stage, Progress: not null }) return;

        if (!Selected.IsPerfect)
        {
            Tell(GeneralText.NoticeCaption, GeneralText.RepeatNeedsStars);
            Panel.SetRepetButtonState(enRepeatState.Off);
            return;
        }

        if (!HasKeysFor(stage))
        {
            if (IsReapet) Device.Vibrate();
            Tell(GeneralText.NoticeCaption, GeneralText.NotEnoughKeys);
            return;
        }

        if (RefusesEmptyTeam()) return;

        if (IsReapet) StartRepeating();
        else Ask(GeneralText.AlertTitle, GeneralText.ConfirmRepeat, RepeatBattleOkPopup);
    }

    public void RepeatBattleOkPopup(enSystemMessageFlag answer)
    {
        if (answer == enSystemMessageFlag.YES) StartRepeating();
    }

    public void RepeatBattleCanclePopup(enSystemMessageFlag answer)
    {
        if (answer != enSystemMessageFlag.YES) return;

        // A step still waiting out its pause would call OnRepeatBattle(true) and start the
        // repeating again, so it is stopped along with the flag.
        StopRepeatStep();
        SetRepeating(false);
    }

    /// <summary>
    /// Equality is enough: a stage that costs 5 keys can start with exactly 5.
    /// </summary>
    private static bool HasKeysFor(DATA_MAP_STAGE stage) => Account.KeyCount >= (ulong)stage.m_iKeyCount;

    /// <summary>
    /// Tells the player itself when the team is empty, so a caller only has to stop on true.
    /// </summary>
    private static bool RefusesEmptyTeam()
    {
        var isEmpty = UtilFunc.EmptyCurrentTeamMember();
        if (isEmpty) Tell(GeneralText.NoticeCaption, GeneralText.EmptyTeam);
        return isEmpty;
    }

    /// <summary>
    /// The server keeps one open battle, so a start or a sweep is not sent while another is still unanswered or a sweep is
    /// being settled: the sweep's result would close the battle begun after it.
    /// </summary>
    private static void SendStart(_stBattleStartReq request)
    {
        // The request is dropped without a message and is not queued for later.
        if (Net.PendingAnswerType is { } answer && (answer == typeof(_stBattleStartAck) || answer == typeof(_stBattleResultAck))) return;

        Net.SendPacket(Net.BattleProxy.BattleStart, request, typeof(_stBattleStartAck));
    }

    /// <summary>
    /// Serves a battle and a sweep alike; the sweep sets its two flags on the result.
    /// </summary>
    private _stBattleStartReq StartRequest() =>
        new() { kStage = Selected.Key, kBattleTeamIndex = UtilFunc.ChangeTeamIdx2Enum(Account.CreatureTeam.MyTeamIndex) };

    private IEnumerator<Wait> IERepeatBattle()
    {
        yield return Wait.Seconds(RepeatPause);
        OnRepeatBattle(true);
    }

    private void StopRepeatStep()
    {
        if (_IERepeatBattle != null) Stop(_IERepeatBattle);
        _IERepeatBattle = null;
    }

    private void AskToStopRepeating() => Ask(GeneralText.NoticeTitle, GeneralText.StopRepeatingQuestion, RepeatBattleCanclePopup);

    private void StartRepeating()
    {
        SetRepeating(true);
        OnGameStartEvent(null);
    }

    /// <summary>
    /// Writes the flag and the button together, so that the panel shows what the game will do.
    /// </summary>
    private void SetRepeating(bool isRepeating)
    {
        Game.IsRepeatBattle = isRepeating;
        Panel.SetRepetButtonState(isRepeating ? enRepeatState.Ing : enRepeatState.On);
    }
}
