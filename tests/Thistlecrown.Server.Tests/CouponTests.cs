/*
 * Tries four codes in turn through one client, checks that each answer repeats the code it was
 * sent, and then looks at the gold the account holds. The gain is measured against a balance read
 * before the first try, so the check does not depend on what a new account starts with.
 */
using static Thistlecrown.Protocol._enCouponErr;

namespace Thistlecrown.Server.Tests;

/// <summary>Coupon codes, redeemed once for each account.</summary>
public sealed class CouponTests : ServerTest
{
    [Fact]
    public void A_code_pays_once_and_every_answer_names_the_code_it_judged()
    {
        var client = Play();
        var gold = Wren(account => account.Balance(Wealth.Gold));

        (string Code, _enCouponErr Result)[] tries =
        [
            ("gold_30000", eCouponERR_Success), ("GOLD_30000", eCouponERR_AlreadyUsed), ("NOPE", eCouponERR_NotFound),
            ("", ecouponERR_StrangeID),
        ];
        foreach (var (code, result) in tries)
        {
            var answer = client.Ask<_stInputCouponAck>(Coupon_CL2AG.RmiID.Rmi_InputCoupon, new _stInputCouponReq { kCouponID = code });
            Assert.Equal((code, result), (answer.kCouponID, answer.kResult));
            // Only the first code is followed by balances. That the three refusals paid nothing
            // shows in the balance read after the loop.
            if (result != eCouponERR_Success) continue;

            // The balances follow, with what the coupon added.
            var balances = client.Await<_stCharWealthUpdateAck>();
            var added = Assert.Single(balances.vAddWealth);
            Assert.Equal((ItemSubType.ITEMTYPE_MI_GOLD, 7ul), (added.kWealthType, added.kWealthCount));
            var held = balances.vCurrWealth.Single(balance => balance.kWealthType == ItemSubType.ITEMTYPE_MI_GOLD);
            Assert.Equal(gold + 7, held.kWealthCount);
        }

        Assert.Equal(gold + 7, Wren(account => account.Balance(Wealth.Gold)));
    }
}
