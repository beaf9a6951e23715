using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>The guerrilla module: the game sends none of its requests, and each message only ends the pending request.</summary>
public class Guerrilla_Recv : Guerrilla_AG2CL.Stub
{
    public override bool Rmi_OccurGuerrilla() => EndRequest();

    public override bool Rmi_GetGuerrillaList(_stGetGuerrillaListAck stAck) => EndRequest();

    public override bool Rmi_RewardGuerrilla(_stRewardGuerrillaAck stAck) => EndRequest();

    public override bool Rmi_ErrorGuerrilla(_enGuerrillaError enGuerrillaError) => EndRequest();
}
