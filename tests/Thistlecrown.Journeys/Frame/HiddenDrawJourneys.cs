/*
 * Plays one player through pages that stack windows, from the guild to the shop to a creature's
 * growth, and at each stop LooksTheSame captures the screen twice, once with the hidden batches
 * drawn and once without. The stops depend on one another: a click needs the window opened before
 * it, and the guild and shop parts close theirs with Escape, down to MainMenuWindow, before the
 * next part starts.
 */
using Thistlecrown.Server;
using static Thistlecrown.Journeys.GrowthSteps;

namespace Thistlecrown.Journeys;

/// <summary>
/// Screens whose windows lie over others come out the same to the last bit whether what the windows' opaque middles hide is drawn
/// or left out, and the screens that stack windows leave some of it out.
/// </summary>
public sealed class HiddenDrawJourneys : Journey
{
    [Fact]
    public void Stacked_windows_look_the_same_without_what_their_frames_hide() => PlayOnScreen(player =>
    {
        player.Click("guild").Finds<MyGuildMain>();
        player.Wait(1);
        LooksTheSame("guild page");
        player.Click("Tribute").Finds<GuildGoddness>();
        player.Wait(1);
        LooksTheSame("tribute", hides: true);
        player.Click("FreeTribute").Finds<GuildGoddnessConfirm>();
        player.Wait(1);
        LooksTheSame("tribute's result", hides: true);
        player.Click("CloseTributeResult").Press(Key.Escape).Press(Key.Escape).Press(Key.Escape).Finds<MainMenuWindow>();

        player.Click(player.Finds<MainMenuWindow>().m_ButtonShop).Finds<CashShopWindow>();
        var slot = player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.Owner.Name == "GoodsItem1");
        player.Click(slot.m_PaymentButtonObj).Finds<CashShopConfirmElement>();
        player.Wait(1);
        LooksTheSame("shop's confirmation", hides: true);
        player.Press(Key.Escape).Press(Key.Escape).Finds<MainMenuWindow>();

        // Three keys for the three creatures granted in the account's setup: the first is opened
        // and grown, and the other two are picked on its reinforcement page.
        var keys = Newest(3);
        player.Click("Team").OpenCreature(keys[0]).Finds<CreatureDetailElement>();
        player.Wait(1);
        LooksTheSame("creature's detail over the team page", hides: true);
        player.Click(player.Finds<CreatureInfoElement>()._uiMaterialButtonObj).Finds<MaterialItemWindow>();
        player.Wait(1);
        LooksTheSame("materials over a creature's detail", hides: true);
        player.Click("CloseMaterials").Click("Reinforce").Finds<ReinForceElement>();
        player.Click("Grade1").Click("Clear").OpenCreature(keys[1]).OpenCreature(keys[2]);
        player.Click(player.Finds<ReinForceElement>().ReinForceButton).Click("Yes").Wait(2.4f);
        player.Finds<ReinforcementResultElement>();
        player.Wait(1);
        LooksTheSame("growth result");
    }, account =>
    {
        Guilds.Enlist(account);
        account.GrantCreature(CreatureId.Jane1);
        account.GrantCreature(CreatureId.Daisy1);
        account.GrantCreature(CreatureId.Daisy1);
    });

    /// <summary>
    /// Equal pixels would also come of skipping nothing, so hides asks that at least one batch was
    /// skipped or cut.
    /// </summary>
    private static void LooksTheSame(string screen, bool hides = false)
    {
        // The cast needs the window itself as the back end; a device standing in front of it, such
        // as TakingDevice, would fail here.
        var window = (GameWindow)Display.BackEnd;
        window.SkipsHidden = false;
        var whole = window.Capture().Pixels;
        // The skipping capture goes last because HiddenBatches is read after it, and the flag
        // stays on for the play that follows.
        window.SkipsHidden = true;
        var skipping = window.Capture().Pixels;
        var (skipped, cut) = window.HiddenBatches;
        Assert.True(whole.AsSpan().SequenceEqual(skipping), $"The {screen} came out otherwise when what lies hidden was left out.");
        if (hides) Assert.True(skipped + cut > 0, $"The {screen} left nothing out.");
    }
}
