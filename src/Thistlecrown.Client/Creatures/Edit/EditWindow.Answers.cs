namespace Thistlecrown.Client;

// The answers to growth: what each makes of the creatures, and the result that it shows.
public sealed partial class EditWindow
{
    public void RecvCreatureArrayForce(_stCreatureArrayForceAck stAck)
    {
        Run(ReinForceElement.ActionReinforceResult(stAck, CreateCreatureScrollViewData));
        UserInfo.Instance.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, stAck.kCurrentGold);
    }
}
