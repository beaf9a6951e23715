namespace Thistlecrown.Client;

/// <summary>
/// The real-time battle. Play begins when the server answers the end of loading; a move is asked of the server instead of made;
/// no unit is driven by the computer; and the turns, rounds, moves and skill results that come from the other side wait on a stack
/// and are applied one a frame, one action at a time.
/// </summary>
public sealed class InGamePvPBase : InGameBase
{
    public enum enBroadState { None, ENDTURN, INITROUND, NEXTROUND, ONLYMOVE, PRECALCURATE }

    private readonly _stPvPBattleMoveReq reqMovePacket = new();
    private readonly _stPvPBattleSkillReq reqAttackPacket = new();
    private readonly _stPvPBattleTurnEndReq reqEndPacket = new();
    private readonly Stack<enBroadState> _enBroadStateData = new();
    private readonly Stack<TestPacket> _broadCreatureActionData = new();
    private readonly BattleSkillMovePacket _skillSendData = new();
    private bool _IsPvPCreatureAction;
    private TestPVPNetWork? _developerChannel;

    /// <summary>The developer server is told of the end of loading once its connection stands.</summary>
    private bool _isLoadingToAnnounce;

    public InGamePvPBase() => SceneGameType = EnumGameScene.BattlePvPScene;

    public int WaitingBroadcasts => _enBroadStateData.Count;

    /// <summary>The developer channel of this battle, when its setting names a server.</summary>
    public TestPVPNetWork? DeveloperChannel => _developerChannel;

    public override void OnDelegateGameStart() => SendRealTimePvPStart();

    public void SendRealTimePvPStart()
    {
        var net = CNetManager.Instance;
        net.BattleStub.OnBattleResourceLoadCompleteEvent = OnStartPlayRealTimePvP;
        net.SendPacket(net.BattleProxy.PvPBattleLoadingComplete, new _stPvPBattleLoadingCompleteReq(),
            typeof(_stPvPBattleLoadingCompleteAck));
        OpenDeveloperChannel();
        _isLoadingToAnnounce = true;
    }

    public void OnStartPlayRealTimePvP() => OnStartPlayGame();

    public override void OnStartPlayGame()
    {
        if (IsGameStart) return;

        IsGameStart = true;
        GameRule.intance.GameSpeed = GameRule.RealTimePvPSpeed;
        SetGameSceneState(enInGameState.GAME_START);
        spawnManager.AllCreaturePassiveSkillBuff();
        SetNextTurn(enRoundType.ROUNDINIT);
        SoundManager.Instance.PlayBGM();
    }

    protected override bool KeepsMoreTurnMark => true;

    /// <summary>A turn that the server deals also ends the wait for the end of the last one.</summary>
    public override void CreatureStartTurn(CCreatureBase? pCreature)
    {
        if (IsHalted) return;

        _IsEndTurn = false;
        base.CreatureStartTurn(pCreature);
    }

    public override void OnStartTurnCurrentCreature()
    {
        if (IsGameEnd || CurrentCreature is not { } creature) return;

        if (creature.IsAbNormalStatePassNextCreature)
        {
            AllowTouch();
            SetGameSceneState(enInGameState.NEXT_CREATURE);
            EndTurnEvent(false);
            return;
        }

        ReDrawMoveGrid(creature);
        AllowMoveAndTarget();
        StartCollectingTargetUsingSkill(enCreatureSkillType.enCSkill_SKILL_0, -1, -1);
        GridManager.SetSkillGridParent(IsPlayers(creature));
        _IsPvPCreatureAction = false;
    }

    /// <summary>A cell of the player's unit is confirmed: its own cell ends the turn, another is asked of the server.</summary>
    public override void SetCreatureMoveWithAttack(int posX, int posY)
    {
        if (CurrentCreature is not { } creature || !IsPlayers(creature) || IsHalted) return;

        SetCreaturePositionLandGrid(creature, enGridProperty.NONE);
        SetGameSceneState(enInGameState.CREATURE_START);
        AllowTouch();
        var target = selectTargetCreature;
        var isOwnCell = posX == creature.GridX && posY == creature.GridY;
        if (target == null)
        {
            if (!isOwnCell)
            {
                SendCreatureMovePacket(creature.UniqueID, posX, posY);
                return;
            }

            (_IsAttack, _enExtraAction) = (false, enExtraAction.NONE);
            EndTurnEvent(false);
            return;
        }

        if (isOwnCell) SetFindCreatureInSkillRange(creature, target, SelectCreature.CurrentSkill, posX, posY);
        _IsAttack = true;
        AllowTouch();
        GridManager.SetSkillGridParent(true);
        var (moveX, moveY) = isOwnCell ? (-1, -1) : (posX, posY);
        if (pBattleManager is BattlePvPManager manager)
        {
            var skill = manager.SendPreCalculateSkill(creature, target, moveX, moveY, pBattleManager.TargetCreatureList,
                SelectCreature.currentSkillType, enCountAttackState.Enable);
            if (skill != null && _developerChannel != null) _developerChannel.Send(skill.ToJson());
        }
    }

    public void SendCreatureMovePacket(ulong creatureUnique, int posX, int posY)
    {
        (reqMovePacket.kMoveCreatureKey, reqMovePacket.kPositionX, reqMovePacket.kPositionY) = (creatureUnique, posX, posY);
        var net = CNetManager.Instance;
        net.SendPacket(net.BattleProxy.PvPBattleMove, reqMovePacket, typeof(_stPvPBattleMoveAck));
        if (_developerChannel == null) return;

        var move =
            new BattleMovePacket { nickName = UserInfo.Instance.NickName, creatureUniqueID = creatureUnique, posX = posX, posY = posY };
        _developerChannel.Send(move.ToJson());
    }

    public void SendSkillMovePacket(BattleSkillMovePacket senddata, int posX, int posY)
    {
        if (posX == -1 || posY == -1)
        {
            senddata.IsMove = false;
            return;
        }

        (senddata.IsMove, senddata.movePosX, senddata.movePosY) = (true, posX, posY);
    }

    public override void CreatureMoveDone()
    {
        if (IsHalted || CurrentCreature == null) return;

        _IsPvPCreatureAction = false;
        base.CreatureMoveDone();
    }

    /// <summary>
    /// A unit has settled on the cell that the server moved it to. During a skill its cell stays unmarked; the player's unit then
    /// chooses its next action, and the other side's ends its turn. The computer plays neither, whatever the auto-play says.
    /// </summary>
    public override void OnCompletedMoveDoneEvent()
    {
        if (CurrentCreature is not { } unit) return;

        if (unit.IsDead)
        {
            EndTurnEvent(false);
            return;
        }

        GridManager.ResetHidePathMark();
        GridManager.SetMoveGridMapVisible(unit.GridX, unit.GridY, false);
        if (InGameSceneState != enInGameState.CREATURE_USESKILL)
        {
            OccupyCell(unit);
            if (!IsGameEnd) SetGameSceneState(enInGameState.CREATURE_READY);
        }

        if (_enExtraAction == enExtraAction.EXTRAMOVE)
        {
            if (IsHalted) return;

            (_IsAttack, _enExtraAction) = (false, enExtraAction.NONE);
            EndTurnEvent(false);
        }
        else if (selectTargetCreature != null) SetCreatureMoveWithAttack(unit.GridX, unit.GridY);
        else if (IsPlayers(unit)) AskForTarget(unit);
        else
        {
            AllowTouch();
            if (!IsGameEnd) SetGameSceneState(enInGameState.NEXT_CREATURE);
            EndTurnEvent(false);
        }
    }

    /// <summary>
    /// An attack is handed to the server's reckoning, and the scene waits for its result; while a unit moves or an attack is under
    /// way, another is not begun.
    /// </summary>
    public override enBattleAttackState PreCalculateUseSkill(CCreatureBase? target, enCountAttackState counter)
    {
        if (target == null || _IsCurrentMoving || _IsAttack || CurrentCreature is not { } creature) return enBattleAttackState.None;

        _IsAttack = true;
        AllowTouch();
        GridManager.SetSkillGridParent(true);
        if (!pBattleManager.PreCalculateSkill(creature, target, pBattleManager.TargetCreatureList, SelectCreature.currentSkillType, counter,
                _skillSendData))
        {
            return enBattleAttackState.Pass;
        }

        if (!IsGameEnd) SetGameSceneState(enInGameState.CREATURE_USESKILL);
        return enBattleAttackState.Attack;
    }

    /// <summary>The result is not kept: the real-time battle reports nothing, and the shared rules end it.</summary>
    public override void RecvGameResult<T>(T answer)
    {
    }

    public void RegisterRealTimePvPEvent()
    {
    }

    public bool IsRecvOpponentData(string recvdata) => false;

    public void OnBroadCastRecvUserNextTurnCreatureEvent(BattleEndTurnPacket recvdata) => Push(enBroadState.ENDTURN, recvdata);

    public void OnBroadCastRecvMoveEvent(BattleMovePacket recvdata) => Push(enBroadState.ONLYMOVE, recvdata);

    public void OnBroadCastRecvRoundEvent(BattleRoundTurnPacket recvdata) =>
        Push(recvdata.IsInit ? enBroadState.INITROUND : enBroadState.NEXTROUND, recvdata);

    public void OnBroadCastRecvSkillEvent(BattleTotalTargetCreature recvdata) => Push(enBroadState.PRECALCURATE, recvdata);

    public override void Update(float fDeltaTime)
    {
        base.Update(fDeltaTime);
        AnnounceLoading();
        PvPCreatureControllerAction();
    }

    /// <summary>Applies the newest waiting broadcast, unless an action that one started is still under way.</summary>
    public void PvPCreatureControllerAction()
    {
        if (_enBroadStateData.Count == 0 || _IsPvPCreatureAction) return;

        var state = _enBroadStateData.Pop();
        var record = _broadCreatureActionData.Pop();
        switch (state)
        {
            case enBroadState.ENDTURN when record is BattleEndTurnPacket ended:
                (_IsEndTurn, _IsPvPCreatureAction) = (false, true);
                if (!spawnManager.NextTurnCreature(ended.sequence)) SetNextTurn(enRoundType.ROUNDCOUNT);
                break;
            case enBroadState.INITROUND:
                (_IsEndTurn, _IsPvPCreatureAction) = (false, true);
                spawnManager.NextRound();
                break;
            case enBroadState.NEXTROUND when record is BattleRoundTurnPacket round:
                (_IsEndTurn, _IsPvPCreatureAction) = (false, true);
                spawnManager.NextRound(round.currentsequence);
                break;
            case enBroadState.ONLYMOVE when record is BattleMovePacket move && CurrentCreature is { } unit:
                _IsPvPCreatureAction = true;
                SetCreaturePositionLandGrid(unit, enGridProperty.NONE);
                if (!IsGameEnd) SetGameSceneState(enInGameState.CREATURE_START);
                AllowTouch();
                _IsAIAutoDone = true;
                unit.MoveStart(GridManager.GetMoveStart(unit.GridX, unit.GridY, move.posX, move.posY));
                break;
            case enBroadState.PRECALCURATE when record is BattleTotalTargetCreature skill && pBattleManager is BattlePvPManager manager:
                manager.SetPreCalculateSkill(skill);
                break;
        }
    }

    public override void AllClear()
    {
        if (_developerChannel != null) _developerChannel.Owner.Destroy();
        _developerChannel = null;
        base.AllClear();
    }

    private void AnnounceLoading()
    {
        if (!_isLoadingToAnnounce || _developerChannel == null || !_developerChannel.IsConnected) return;

        _isLoadingToAnnounce = false;
        _developerChannel.Send(new TestPacket { nickName = UserInfo.Instance.NickName, content = enRealTimePacketType.CONNECTED }.ToJson());
    }

    private void Push(enBroadState state, TestPacket record)
    {
        _enBroadStateData.Push(state);
        _broadCreatureActionData.Push(record);
    }

    /// <summary>The developer channel carries the battle's messages as JSON texts, when its setting names a server.</summary>
    private void OpenDeveloperChannel()
    {
        if (_developerChannel != null || !TestPVPNetWork.IsConfigured) return;

        var holder = SceneObject.Spawn(nameof(TestPVPNetWork));
        _developerChannel = holder.Add<TestPVPNetWork>();
        _developerChannel.OnBattleResourceLoadCompleteEvent = OnStartPlayRealTimePvP;
        _developerChannel.OnRecvRealTimeMoveEvent = OnBroadCastRecvMoveEvent;
        _developerChannel.OnRecvRealTimeEndTurnEvent = OnBroadCastRecvUserNextTurnCreatureEvent;
        _developerChannel.OnRecvRoundTurnEvent = OnBroadCastRecvRoundEvent;
        _developerChannel.OnSkillDamageSkillEvent = OnBroadCastRecvSkillEvent;
    }
}
