namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the coupon module.</summary>
[Module]
internal interface ICoupon_CL2AG
{
    [Rmi(16101)] void InputCoupon(_stInputCouponReq stReq);
}

/// <summary>What the server sends in the coupon module.</summary>
[Module]
internal interface ICoupon_AG2CL
{
    [Rmi(16106)] void InputCoupon(_stInputCouponAck stAck);
    [Rmi(16392)] void ErrorCoupon(_stCouponError stAck);
}

/// <summary>The client's <c>InputCoupon</c>.</summary>
public class _stInputCouponReq : IWireRecord
{
    public string kCouponID = ""; // the code as typed, with white space trimmed from both ends
}

/// <summary>The server's <c>InputCoupon</c>.</summary>
public class _stInputCouponAck : IWireRecord
{
    public _enCouponErr kResult; // 0 redeemed, otherwise the reason
    public string kCouponID = ""; // the code
    public DATA_REWARD_ENUM._enRewardEnum kRewardID; // the reward row
}

/// <summary>The server's <c>ErrorCoupon</c>.</summary>
public class _stCouponError : IWireRecord
{
    public _enCouponErr enError;
}

/// <summary>Why a coupon request was refused. A code is also the id of its text.</summary>
public enum _enCouponErr
{
    eCouponERR_Success = 0,
    eCouponERR_NotFoundUser = 8822,
    eCouponERR_PassTime = 8823,
    ecouponERR_StrangeID = 8824,
    eCouponERR_AlreadyUsed = 8825,
    eCouponERR_AlreadyCountUsed = 8826,
    eCouponERR_NotFound = 8827,
    eCouponERR_WaitPacket = 8828,
    eCouponERR_Reward = 8829,
    eCouponERR_FixedTB = 8830,
    eCouponERR_CouponTB = 8831,
    eCouponERR_RewardTB = 8832,
    eCouponERR_DB = 8833,
}
