/*
 * Leads the edit window one step back from whichever view is current and settles the team when the
 * player leaves. OnClickBack picks the way by EditContentType: growth pages fall back to the
 * creature's detail view, that view to the team, and the team or join view goes through LeaveTeam.
 * The close methods also serve the result stage, whose closing calls four of them. LeaveTeam has
 * CheckPacket put the saved team in use and, if its record rose, ask the server to store it.
 */
using static Thistlecrown.Client.enEditContentType;

namespace Thistlecrown.Client;

// The way back from each view, and what leaving the window makes final.
public sealed partial class EditWindow
{
    /// <summary>
    /// True lets the window go; false means the step was spent inside it. From Evolution, one step
    /// shows CreatureDetail, the next Team, and a third leaves unless an attack order is under way.
    /// </summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        UserInfo.Instance.rewardNew.isCreatureNew = false;
        switch (EditContentType)
        {
            case Team or Join: return LeaveTeam();
            case Creature or CreatureInfo: return true;
            case CreatureDetail: SetContentType(Team); break;
            case Reinforce: ReinForceElement.Close(); break;
            case Evolution: EvolutionCloseClick(null); break;
            case HiddenAwakening: HiddenAwakeningCloseClick(null); break;
            case Synthesis: SynthesisCloseClick(null); break;
            case Decomposition: DecompositionClose(); break;
            case Transcend: TranscendCloseClick(null); break;
            case Item: CloseItems(); break;
            case ReinforceItem: CloseReinforceItemPannel(); break;
            case SynthesisItem: CloseSynthsisItemPannel(); break;
        }

        return false;
    }

    /// <summary>
    /// The back step and the result stage both pass null here, as no button was tapped.
    /// </summary>
    public void SynthesisCloseClick(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        SetContentType(CreatureDetail);
        m_SynthesisElement.TargetCreatureIcon.Owner.Active = false;
        m_SynthesisElement.ResourceCreatureLbl.SetShown(true);
        CreatureMenuElement.ActiveSellButton(true);
    }

    public void TranscendCloseClick(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        SetContentType(CreatureDetail);
        _transcendenceElement.Clear();
        CreatureMenuElement.ActiveSellButton(true);
    }

    public void EvolutionCloseClick(SceneObject? go)
    {
        m_CreatureDetailElement.EvolutionButtonClick(false);
        ClosePageBesideDetail(go);
    }

    public void HiddenAwakeningCloseClick(SceneObject? go)
    {
        m_CreatureDetailElement.HiddenAwakeningButtonClick(false);
        ClosePageBesideDetail(go);
    }

    public void DecompositionClose()
    {
        CreatureMenuElement.ActiveSellButton(true);
        // Set before the view changes, so that the list's remembered entry is the current
        // creature.
        CreatureList.SetBeforeIdx(CurrentCreatureKey);
        SetContentType(CreatureDetail);
    }

    private void ClosePageBesideDetail(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        // After a growth CurrentCreatureKey already holds the new form's key, so the buttons are
        // set for that form.
        m_CreatureDetailElement.SetDeatilButtons(CurrentCreatureKey);
        CreatureMenuElement.ActiveSellButton(false);
        SetContentType(CreatureDetail);
    }

    /// <summary>Tells whether the window may go: it stays when there was an attack order to abandon first.</summary>
    private bool LeaveTeam()
    {
        // Read before the order is abandoned, because the result depends on the state at the time
        // of the press.
        var wasOrdering = TeamMenu.IsAttOrder;
        if (wasOrdering) TeamMenu.OnAttackOrderEvent(null);
        // Runs even when the window stays open.
        CheckPacket();
        if (!wasOrdering && EditContentType == Join) SetContentType(Team);
        return !wasOrdering;
    }

    /// <summary>Makes the saved team the one in use, and reports a new record of combat power. The edits were sent one by one.</summary>
    private static void CheckPacket()
    {
        var teams = UserInfo.Instance.CreatureTeam;
        teams.MyTeamIndex = teams.MyTempTeamIndex = FileManager.instance.GetEditTeamIndex(0);
        UIControlManager.instance.RecvCreatureTeam(teams.MyTeamIndex);
        Inventory.IsNewClear();

        var (team, power) = teams.AbyssStageBestOfTeamAttackPoint;
        // With 5000 stored, a best of 5200 is sent, while 5000 or less ends here.
        if (UserInfo.Instance.TeamAttackPoint >= power) return;

        Net.AbyssRingStage.OnTeamPowerRefresh = OnTeamBattlePower;
        var request = new _stAbyssStagePowerRefrashReq { kTeamIndex = (_enCreatureTeamType)team, kRefrashPower = (uint)power };
        Net.SendPacket(Net.AbyssRingStageProxy.AbyssStagePowerRefrash, request, typeof(_stAbyssStagePowerRefrashAck));
    }

    private static void OnTeamBattlePower(_stAbyssStagePowerRefrashAck ack)
    {
        MenuWindows.HideLoading();
        // An answer of 0 or 1 leaves the stored power as it was.
        if (ack.kRefrashPower > 1) UserInfo.Instance.TeamAttackPoint = ack.kRefrashPower;
    }
}
