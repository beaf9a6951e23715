namespace Thistlecrown.Server;

/// <summary>The greatest combat power that a team of the account has had, by which the abyss ring chooses its opponents.</summary>
public sealed class PowerRecord
{
    public int Power { get; set; }
}

/// <summary>Keeps the <see cref="PowerRecord"/>. The client only names the team: its power is worked out here.</summary>
public sealed class TeamPowerModule : ServerModule
{
    [Handles(AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStagePowerRefrash)]
    public void Refresh(Caller caller, _stAbyssStagePowerRefrashReq request)
    {
        var record = caller.Account.Part<PowerRecord>();
        var power = request.kTeamIndex is >= TeamId.TEAM1 and < TeamId.TEAMPVP ? caller.Account.PowerOf(request.kTeamIndex) : 0;
        record.Power = Math.Max(record.Power, power);
        caller.Send.AbyssRingStage.AbyssStagePowerRefrash(new() { kCurrPower = (uint)power, kRefrashPower = (uint)record.Power });
    }
}
