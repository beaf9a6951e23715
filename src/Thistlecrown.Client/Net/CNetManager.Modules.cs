/*
 * Creates the sender and receiver of each protocol module and attaches them to the connection by
 * reflection. The constructor calls AttachProxyStub, and as field initialisers run before a
 * constructor's body, every pair exists by then. Fields are chosen by the interface of their
 * value, IRmiProxy or IRmiStub, and not by name.
 */
namespace Thistlecrown.Client;

public partial class CNetManager
{
    // A sender and a receiver for each protocol module. Declaring one here is all it takes to attach it.
    public readonly AgentAllocate_CL2AM.Proxy AllocateProxy = new();
    public readonly AgentAllocate_Recv AllocateStub = new();

    public readonly Logon_CL2AG.Proxy LogonProxy = new();
    public readonly Logon_Recv LogonStub = new();

    public readonly Char_CL2AG.Proxy CharProxy = new();
    public readonly Char_Recv CharStub = new();

    public readonly Item_CL2AG.Proxy ItemProxy = new();
    public readonly Item_Recv ItemStub = new();

    public readonly Chat_CL2AG.Proxy ChatProxy = new();
    public readonly Chat_Recv ChatStub = new();

    public readonly Cheat_CL2AG.Proxy CheatProxy = new();
    public readonly Cheat_Recv CheatStub = new();

    public readonly Creature_CL2AG.Proxy CreatureProxy = new();
    public readonly Creature_Recv CreatureStub = new();

    public readonly Book_CL2AG.Proxy BookProxy = new();
    public readonly Book_Recv BookStub = new();

    public readonly Battle_CL2AG.Proxy BattleProxy = new();
    public readonly Battle_Recv BattleStub = new();

    public readonly ItemEquip_CL2AG.Proxy EquipItemProxy = new();
    public readonly EquipItem_Recv EquipItemStub = new();

    public readonly Charge_CL2AG.Proxy ChargeProxy = new();
    public readonly Charge_Recv ChargeStub = new();

    public readonly Shop_CL2AG.Proxy ShopProxy = new();
    public readonly Shop_Recv ShopStub = new();

    public readonly Mail_CL2AG.Proxy MailProxy = new();
    public readonly Mail_Recv MailStub = new();

    public readonly Match_CL2AG.Proxy MatchProxy = new();
    public readonly Match_Recv MatchStub = new();

    public readonly DailyDungeon_CL2AG.Proxy DailyDungeonProxy = new();
    /// <summary>
    /// The different prefix has no effect on attaching, which goes by the value's type.
    /// </summary>
    public readonly DailyDungeon_Recv m_DailyDungeonStub = new();

    public readonly Rank_CL2AG.Proxy PVPRankProxy = new();
    public readonly Rank_Recv PvpRankStub = new();

    public readonly Friend_CL2AG.Proxy FriendProxy = new();
    public readonly Friend_Recv FriendStub = new();

    public readonly Achievement_CL2AG.Proxy AchieveProxy = new();
    public readonly Achievement_Recv AchieveStub = new();

    public readonly Quest_CL2AG.Proxy QuestProxy = new();
    public readonly Quest_Recv QuestStub = new();

    public readonly FriendRaid_CL2AG.Proxy FriendRaidProxy = new();
    public readonly FriendRaid_Recv FriendRaidStub = new();

    public readonly Event_CL2AG.Proxy EventProxy = new();
    public readonly Event_Recv EventStub = new();

    public readonly Coupon_CL2AG.Proxy CouponProxy = new();
    public readonly Coupon_Recv CouponStub = new();

    public readonly GMTool_CL2AG.Proxy GMToolProxy = new();
    public readonly GMTool_Recv GMToolStub = new();

    public readonly Guild_CL2AG.Proxy GuildProxy = new();
    public readonly Guild_Recv GuildStub = new();

    public readonly GuildRaid_CL2AG.Proxy GuildRaidProxy = new();
    public readonly GuildRaid_Recv GuildRaidStub = new();

    public readonly AbyssRingStage_CL2AG.Proxy AbyssRingStageProxy = new();
    /// <summary>
    /// This is the receiver of the pair, though its name lacks the usual ending; it is attached as
    /// a stub because it is an IRmiStub.
    /// </summary>
    public readonly AbyssRingStage_Recv AbyssRingStage = new();

    public readonly Dispatch_CL2AG.Proxy DispatchProxy = new();
    public readonly Dispatch_Recv DispatchStub = new();

    public readonly Guerrilla_CL2AG.Proxy GuerrillaProxy = new();
    public readonly Guerrilla_Recv GuerrillaStub = new();

    /// <summary>
    /// Set on the first AttachProxyStub, so that a further call does not attach the same modules
    /// again.
    /// </summary>
    private bool isProxyInit;

    public void AttachProxyStub()
    {
        if (isProxyInit) return;

        isProxyInit = true;
        // GetFields without flags returns public fields only, so a module declared private or as a
        // property would not be attached. It also returns the class's other public fields, such as
        // callbacks, constants and the allocation state; OfType drops those, null values included.
        var members = typeof(CNetManager).GetFields().Select(field => field.GetValue(this)).ToList();
        foreach (var proxy in members.OfType<IRmiProxy>()) AttachProxy(proxy);
        foreach (var stub in members.OfType<IRmiStub>()) AttachStub(stub);
        // Gives the log-on receiver its way back to this manager, which the attaching above does
        // not set.
        LogonStub.service = this;
    }

    /// <summary>
    /// Attaches a pair that is not declared as fields here; isProxyInit plays no part in it.
    /// </summary>
    public void AttatchProxy(IRmiProxy proxy, IRmiStub stub)
    {
        AttachProxy(proxy);
        AttachStub(stub);
    }
}
