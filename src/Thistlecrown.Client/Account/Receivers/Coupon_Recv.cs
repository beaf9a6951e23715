using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Tells the player what became of a coupon code. The gift itself comes separately.</summary>
public class Coupon_Recv : Coupon_AG2CL.Stub
{
    public override bool Rmi_InputCoupon(_stInputCouponAck stAck)
    {
        EndRequest();
        return ShowMessage(GeneralText.CouponTitle, stAck.kResult == 0 ? TextOf(GeneralText.Accepted) : TextOf(stAck.kResult));
    }

    public override bool Rmi_ErrorCoupon(_stCouponError stAck) => EndRequest();
}
