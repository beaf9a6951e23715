using static Thistlecrown.Protocol._enCouponErr;

namespace Thistlecrown.Server;

/// <summary>Redeems coupons. A coupon's code is what follows the first underscore of its key, in any letter case.</summary>
public sealed class CouponModule : ServerModule
{
    [Handles(Coupon_CL2AG.RmiID.Rmi_InputCoupon)]
    [Bound(nameof(_stInputCouponReq.kCouponID), RequestBounds.LongestText, ecouponERR_StrangeID)]
    public void Redeem(Caller caller, _stInputCouponReq request)
    {
        var code = request.kCouponID;
        var coupon = CDATA_EVENT_COUPON.Rows.FirstOrDefault(row => code.Equals(CodeOf(row), StringComparison.OrdinalIgnoreCase));
        var redeemed = caller.Account.Part<RedeemedCoupons>().Coupons;
        var result = code == "" ? ecouponERR_StrangeID
            : coupon == null ? eCouponERR_NotFound
            : redeemed.Contains(coupon.enCoupon) ? eCouponERR_AlreadyUsed
            : eCouponERR_Success;

        // The module's error message shows nothing, so a refusal travels in the answer.
        if (coupon == null || result != eCouponERR_Success)
        {
            caller.Send.Coupon.InputCoupon(new _stInputCouponAck { kResult = result, kCouponID = code });
            return;
        }

        redeemed.Add(coupon.enCoupon);
        var granted = caller.Account.Grant(coupon.enAttendenceRewardID);
        caller.Send.Coupon.InputCoupon(new _stInputCouponAck { kCouponID = code, kRewardID = coupon.enAttendenceRewardID });
        caller.SendBalances(granted);
    }

    private static string CodeOf(DATA_EVENT_COUPON row) => row.enCoupon.ToString().Split('_', 2)[^1];

    /// <summary>The coupons that an account has used.</summary>
    public sealed class RedeemedCoupons
    {
        public List<DATA_EVENT_COUPON._enCoupon> Coupons = [];
    }
}
