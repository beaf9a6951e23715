/*
 * Keeps the leader badge and the lock of the shown creature in step with the server. A tap on the
 * leader button asks the player first, then sends a request, and a tap on a lock sends one at
 * once. Both act on updateCreature, which CreatureTopInfo must have set, and do nothing more than
 * play the click while it is null. The buttons change when the reply handlers have updated
 * UserInfo, not at the tap.
 */
namespace Thistlecrown.Client;

// Making the creature the account's leader, and locking it against being sold or used up.
public sealed partial class CreatureInfoElement
{
    /// <summary>The leader's badge.</summary>
    public SceneObject m_MainCreatureButton;

    /// <summary>Makes the creature the leader.</summary>
    public SceneObject m_MainCreatureButtonOff;

    /// <summary>The closed lock, which a tap opens.</summary>
    public SceneObject m_LockButton;

    /// <summary>
    /// The open lock, which a tap closes.
    /// </summary>
    public SceneObject m_LockButtonOff;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// Shows exactly one of the badge and the button. A creature that isn't the leader may also
    /// start the lesson on choosing one, so a mere refresh can open a tutorial.
    /// </summary>
    public void CheckMainCreature(ulong uCreatureUniqueID)
    {
        var isLeader = IsLeader(uCreatureUniqueID);
        (m_MainCreatureButton.Active, m_MainCreatureButtonOff.Active) = (isLeader, !isLeader);
        if (!isLeader) SetLeaderSelectedTutorial();
    }

    /// <summary>
    /// Only 1 counts as locked; any other value shows the open lock.
    /// </summary>
    public void CheckLock(byte kLock) => (m_LockButton.Active, m_LockButtonOff.Active) = (kLock == 1, kLock != 1);

    public void OnSelectLeaderCreature(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (updateCreature == null) return;
        // A creature that already leads stops here, so no question is asked and no request is
        // sent.
        if (EditPrompts.RefuseIf(IsLeader(updateCreature.UniqueIndex), GeneralText.Notice, GeneralText.AlreadyLeader)) return;

        EditPrompts.Ask(GeneralText.LeaderTitle, GeneralText.LeaderQuestion, CreatureLeaderUpdateReq);
    }

    public void CreatureLeaderUpdateAck(_stCreatureLeaderUpdateAck stAck)
    {
        // Must be stored before CheckMainCreature, since IsLeader compares against this value and
        // would otherwise still see the former leader.
        UserInfo.Instance.LeaderInfo = stAck.kLeader;
        EditPrompts.Tell(GeneralText.Notice, GeneralText.LeaderChosen);
        if (updateCreature != null) CheckMainCreature(updateCreature.UniqueIndex);
    }

    public void OnCreatureLockEvent(SceneObject? go) => CreatureLockReq(go, 1);

    public void OnCreatureUnLockEvent(SceneObject? go) => CreatureLockReq(go, 0);

    public void CreatureLockUpdate(_stCreatureLockAck stAck)
    {
        foreach (var entry in stAck.vCreatureLock) UserInfo.Instance.InventoryInfo.UpdateCreatureLock(entry.kCreatureKey, entry.kLock);

        // CreatureLockReq sends a single creature, so the last entry speaks for it. An empty reply
        // reads as 0, which is unlocked.
        var last = stAck.vCreatureLock.LastOrDefault()?.kLock ?? 0;
        CheckLock(last);
        EditPrompts.Tell(GeneralText.Notice, last == 1 ? GeneralText.Locked : GeneralText.Unlocked);
    }

    private static bool IsLeader(ulong key) => key == UserInfo.Instance.LeaderInfo.m_kCreatureKey;

    /// <summary>Teaches how to choose a leader. A player who has come far enough is spared the lesson.</summary>
    private static void SetLeaderSelectedTutorial()
    {
        const _enTutorialLevel Lesson = _enTutorialLevel.Tutorial_25;
        var tutorial = GameSceneManager.Instance.TutorialManager;
        // Nothing happens while another tutorial runs, once this lesson is cleared, or before
        // STAGE_103 is cleared. From there until STAGE_205 is cleared the lesson is played; after
        // that SendTutorial is called instead.
        if (tutorial.IsTutorialStart || tutorial.IsClearTutorial(Lesson) || !UserInfo.Instance.IsClearStage(_enMapStage.STAGE_103)) return;

        if (UserInfo.Instance.IsClearStage(_enMapStage.STAGE_205)) tutorial.SendTutorial(Lesson);
        else tutorial.ExcuteUITutorial(Lesson);
    }

    private void InitLeaderAndLock()
    {
        // All four stay hidden until CheckMainCreature and CheckLock pick one of each pair for a
        // real creature.
        m_MainCreatureButton.Active = m_MainCreatureButtonOff.Active = m_LockButton.Active = m_LockButtonOff.Active = false;
        PointerEvents.Of(m_MainCreatureButtonOff).Click = OnSelectLeaderCreature;
        PointerEvents.Of(m_LockButtonOff).Click = OnCreatureLockEvent;
        PointerEvents.Of(m_LockButton).Click = OnCreatureUnLockEvent;
    }

    private void CreatureLeaderUpdateReq(enSystemMessageFlag flag)
    {
        // Checked again because the answer comes later than the tap, and the request uses the
        // creature shown at the time of the answer.
        if (flag == enSystemMessageFlag.NO || updateCreature == null) return;

        Net.CreatureStub.CreatureLeaderUpdate = CreatureLeaderUpdateAck;
        var request = new _stCreatureLeaderUpdateReq { kLeaderCreatureKey = updateCreature.UniqueIndex };
        Net.SendPacket(Net.CreatureProxy.CreatureLeaderUpdate, request, typeof(_stCreatureLeaderUpdateAck));
    }

    /// <summary>
    /// Takes 1 to lock and 0 to unlock. The lock button is left alone here and changes in
    /// CreatureLockUpdate.
    /// </summary>
    private void CreatureLockReq(SceneObject? go, byte kLock)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (updateCreature == null) return;

        Net.CreatureStub.CreatureLockUpdate = CreatureLockUpdate;
        var request = new _stCreatureLockReq { vCreatureLock = [new() { kCreatureKey = updateCreature.UniqueIndex, kLock = kLock }] };
        Net.SendPacket(Net.CreatureProxy.CreatureLockUpdate, request, typeof(_stCreatureLockAck));
    }
}
