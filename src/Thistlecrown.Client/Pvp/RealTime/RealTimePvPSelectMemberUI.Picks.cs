/*
 * Runs the turns of the pick phase. A tap on a bottom icon sets _selectedKey, a tap on a left
 * position prepares that creature in _tempSelectCreatureData, and OnFrame sends the placement when
 * the time is up. The answer clears the preparation, redraws both sides and frees the next turn,
 * or locks the window when the picks are complete. _IsSendCurrentSetMember marks the wait for an
 * answer and _IsUILock the end of picking; both halt the timer.
 */
using System.Globalization;

namespace Thistlecrown.Client;

// One placement a turn, the timer, the server's answers and the battle start.
public sealed partial class RealTimePvPSelectMemberUI
{
    public void OnBottomSelectCreatureIcon(SceneObject? go)
    {
        // A creature already confirmed on the left cannot be selected again.
        if (_IsUILock || go == null || !go.TryGet<CreatureIcon>(out var icon) || HasCreeatureKey(icon.CreatureKey)) return;

        // The old marks go before the new ones are set, so a second tap on the same icon leaves it
        // marked.
        var before = BottomIcon(_selectedKey);
        if (before != null)
        {
            before.SetActiveSelect(false);
            before.SetActiveCheck(false);
        }

        _selectedKey = icon.CreatureKey;
        icon.SetActiveCheck(true);
        icon.SetActiveSelect(true);
    }

    public void OnLeftPlayerCreaturePosition(SceneObject? go)
    {
        if (_IsUILock || _selectedKey == 0 || _IsSendCurrentSetMember || go == null) return;
        // The object's name is its position, as Init writes the index there; a name that is no
        // number or a confirmed position is ignored.
        if (!int.TryParse(go.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var position)
            || HasPositionIndex(position)) return;

        Place(go, position);
    }

    /// <summary>
    /// A tap on the prepared icon takes it back if its creature is still the selected one. If
    /// another has been selected since, that one takes its place: with A prepared at position 2 and
    /// B now selected, tapping A puts B at 2.
    /// </summary>
    public void OnRemoveCreatureIcon(SceneObject? go)
    {
        if (_IsUILock || go == null || !go.TryGet<CreatureIcon>(out var icon) || HasCreeatureKey(icon.CreatureKey)) return;

        if (icon.CreatureKey == _selectedKey)
        {
            _tempSelectCreatureData.Destroy();
            return;
        }

        // The parent is the position the icon stands on, and it is read while the icon still
        // exists.
        var parent = go.Parent;
        _tempSelectCreatureData.Destroy();
        if (parent != null && int.TryParse(parent.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var position)) Place(parent,
            position);
    }

    /// <summary>
    /// Ends a turn with the prepared placement, or else with the first creature not yet placed at the lowest free position. With
    /// nothing left to place, or no free position, nothing is sent.
    /// </summary>
    public void SendPlayerTeamMemberID()
    {
        // Key 0 means that nothing is prepared. The automatic choice follows the order of the
        // bottom icons, which is the order of the picks.
        if (_tempSelectCreatureData.creatureUniqueID == 0)
        {
            var next = _bottomCreatureIconList.FirstOrDefault(icon => icon != null && !HasCreeatureKey(icon.CreatureKey));
            var free = RemainPositionIndex();
            if (next == null || free < 0) return;

            (_tempSelectCreatureData.creatureUniqueID, _tempSelectCreatureData.position) = (next.CreatureKey, free);
        }

        var placed = BottomIcon(_tempSelectCreatureData.creatureUniqueID);
        if (placed != null)
        {
            placed.SetActiveSelect(false);
            placed.SetActiveCheck(true);
        }

        UIControlManager.instance.ShowLoading(true);
        // Stops the countdown and further taps on positions until the answer clears it, so the
        // timer cannot send a second placement meanwhile.
        _IsSendCurrentSetMember = true;
        var net = CNetManager.Instance;
        net.BattleStub.OnRecvTeamMemberCreature = OnRecvPlayerTeamMemberID;
        net.BattleProxy.PvPBattleSelectCreature(new _stPvPBattleSelectCreatureReq
        {
            kCreatureKey = _tempSelectCreatureData.creatureUniqueID,
            kPosition = _tempSelectCreatureData.position,
        });
    }

    /// <summary>Redraws both sides from an answer. What does not fit the positions or the five places of a side is left out.</summary>
    public void OnRecvPlayerTeamMemberID(_stPvPBattleSelectCreatureAck ack)
    {
        UIControlManager.instance.ShowLoading(false);
        (_selectedKey, _IsSendCurrentSetMember) = (0, false);
        // The preview goes before the redraw, or it would stand on its position together with the
        // confirmed icon.
        _tempSelectCreatureData.Destroy();
        DestroyTopCreatureIcon();

        var confirmed = 0;
        foreach (var entry in ack.vMineSelectInfo)
        {
            // Both limits guard array indexes: the first the lock arrays, the second the positions
            // on screen.
            if (confirmed >= _lockPosition.Length || entry.kPosition >= _leftCreaturePos.Length) continue;

            (_lockPosition[confirmed], _lockCreatureKey[confirmed]) = (entry.kPosition, entry.kCreatureKey);
            // Counted before drawing, because the number on the icon starts at 1.
            confirmed++;
            var icon = ShowPick(_leftCreaturePos[entry.kPosition], entry, confirmed);
            if (icon != null) _leftCreatureIconList.Add(icon);
        }

        var theirs = 0;
        foreach (var entry in ack.vEnemySelectInfo)
        {
            if (theirs >= GameRule.MaxMember || entry.kPosition >= _rightCreaturePos.Length) continue;

            theirs++;
            var icon = ShowPick(_rightCreaturePos[entry.kPosition], entry, theirs);
            if (icon != null) _rightCreatureIconList.Add(icon);
        }

        // HasCreeatureKey looks only at the first _recvIndex entries, so this must be set before
        // the bottom icons are marked again below.
        _recvIndex = _leftCreatureIconList.Count;
        foreach (var icon in _bottomCreatureIconList)
        {
            icon.SetActiveSelect(false);
            icon.SetActiveCheck(HasCreeatureKey(icon.CreatureKey));
        }

        foreach (var marker in _battleFirst) marker.Active = false;
        // The side with more spirit gets its marker; on a tie both stay dark. The length check
        // makes sure that both markers exist.
        if (ack.kMineSpirit != ack.kEnemySpirit && _battleFirst.Length > (int)BattleFirst.Right)
        {
            _battleFirst[(int)(ack.kMineSpirit > ack.kEnemySpirit ? BattleFirst.Left : BattleFirst.Right)].Active = true;
        }

        // The answer is kept because OnBattleStart takes both teams from it, and the lock ends
        // taps and timer for good.
        if (ack.enPvPSelectCreatureStatus == _enPvPSelectCreatureStatus.enSelectCreature_Complete)
        {
            (_recvSelectedCreatureInfo, _IsUILock) = (ack, true);
            Run(IEStartBattleStart());
        }

        _PlayerTeamSpiritPointLabel.Text = ack.kMineSpirit.ToString(CultureInfo.InvariantCulture);
        _EnemyTeamSpiritPointLabel.Text = ack.kEnemySpirit.ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerator<Wait> IEStartBattleStart()
    {
        yield return Wait.Seconds(StartPause);
        // A tie in spirit ends the routine without the screen cover. The battle does not depend on
        // this, as it starts from OnBattleStart.
        if (_recvSelectedCreatureInfo is not { } picks || picks.kMineSpirit == picks.kEnemySpirit) yield break;

        ScreenCover.GetScreenCover().StartCover(null, Owner.Parent, false, CoverStep);
    }

    public void OnBattleStart(_stPvPBattleStartAck ack)
    {
        // Needs the completed picks and the match data from OpenUI; without either, the start
        // message is ignored.
        if (_recvSelectedCreatureInfo is not { } picks || _recvMatchUserInfo is not { } match) return;

        var scenes = GameSceneManager.Instance;
        // Opponent, own team and first attack are all handed over before BattleStart is called.
        scenes.SetOpponentData(new PvPCharacterData(match, picks.vEnemySelectInfo));
        scenes.SetPvPUserData();
        UserInfo.Instance.CreatureTeam.SetRealTimePvPTeam(picks.vMineSelectInfo);
        scenes.SetPreAttack(picks.bPreemtiveAttack);
        scenes.BattleStart(match.kStage);
        CloseUI();
        OnUIDestroyBattleStartEvent?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!IsOpen || _IsUILock || _IsSendCurrentSetMember) return;

        _elpsedTime -= Clock.Delta;
        if (_elpsedTime <= 0)
        {
            // The full time is restored before sending, and the countdown then rests until the
            // answer, so the next turn begins with all of it. If nothing could be sent, a new
            // countdown simply runs.
            _elpsedTime = _maxTime;
            SendPlayerTeamMemberID();
        }

        // The cast cuts off the fraction: 2.9 seconds show as 2, and the last second shows as 0.
        _timeLevel.Text = ((int)_elpsedTime).ToString(CultureInfo.InvariantCulture);
    }

    private CreatureIcon? BottomIcon(ulong key) =>
        key == 0 ? null : _bottomCreatureIconList.FirstOrDefault(icon => icon.CreatureKey == key);

    private void Place(SceneObject place, int position)
    {
        // Only one placement can be prepared at a time. If the new icon cannot be made, the
        // preparation stays empty and the timer chooses instead.
        _tempSelectCreatureData.Destroy();
        var icon = CreateCreatureIcon(place);
        if (icon == null) return;

        icon.SetIcon(_selectedKey, enCreatureIcon_Type.TeamEditDisplay);
        icon.AddPanel(_PanelDepth);
        PointerEvents.Of(icon.Owner).Click = OnRemoveCreatureIcon;
        (_tempSelectCreatureData.creatureIconGO, _tempSelectCreatureData.creatureUniqueID, _tempSelectCreatureData.position) =
            (icon.Owner, _selectedKey, position);
    }

    /// <summary>
    /// Draws from the level and force in the answer rather than from a creature key, so one path
    /// serves both sides. The icon gets no click handler here, and null means that nothing was
    /// drawn.
    /// </summary>
    private SceneObject? ShowPick(SceneObject place, _stMatchCreatureInfo entry, int order)
    {
        if (CDATA_CREATURE_NEWVER.Get(entry.kCreatureID) is not { } row) return null;

        var icon = CreateCreatureIcon(place);
        if (icon == null) return null;

        icon.SetIcon(entry.kCreatureLevel, entry.kForce, 0, row, enCreatureIcon_Type.RealtimePvPSelectMemberUI);
        icon.AddPanel(_PanelDepth);
        icon.SetOrderNumberRealTimePvPLabel(order.ToString(CultureInfo.InvariantCulture));
        return icon.Owner;
    }
}
