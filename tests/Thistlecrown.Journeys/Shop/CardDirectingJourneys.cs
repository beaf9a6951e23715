/*
 * Opens the flat card panel over the shop with purchase answers built by Draw, so no goods are
 * bought on the server. The first journey turns cards one by one through the 3D result, and the
 * second opens them together. Both wait for the panel's exit area, which appears once
 * CardTotalCount cards are turned, and leave through it.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>The flat card draw, which lays out what the box can't deal: mixed draws and draws of other sizes.</summary>
public sealed class CardDirectingJourneys : Journey
{
    [Fact]
    public void A_mixed_draw_lies_flat_and_shows_the_way_out_once_its_count_is_turned() => Play(Start.Veteran, player =>
    {
        player.Click("shop").Finds<CashShopWindow>();
        var panel = CardDirectingPanel.Open(Draw(creatures: 3, items: 2))!;
        player.Wait(1).Picture("flat-cards");
        // Three creatures and two items lay five cards, but the count to turn is 2.
        Assert.Equal((5, 2), (panel.Cards.Count, panel.CardTotalCount));
        // Escape must not close the panel while cards still wait.
        player.Press(Key.Escape).Wait(0.5f);
        Assert.True(panel.Owner.ActiveInTree);

        // The items are counted, not the creatures: two turned cards let the player go.
        var rare = panel.Cards.First(card => panel.Result3D!.Prepared.ContainsKey(card.CreatureId));
        player.Click(rare.Owner).Finds<CardResult3DElement>();
        player.WaitUntil(() => panel.Result3D!.m_ExitPanelObj.ActiveInTree).Picture("flat-card-result")
            .Click(panel.Result3D!.m_ExitPanelObj);
        player.WaitUntil(() => panel.Owner.ActiveInTree && panel.uiAllCardOpenButton.ActiveInTree, what: "the cards to come back");
        Assert.True(panel.Cards.All(card => card.m_bSelectCard));

        // The last card is the second one turned, which fulfils the count of 2 though three cards
        // still lie face down.
        player.Click(panel.Cards[^1].Owner).Wait(2.5f).Picture("flat-cards-turned");
        player.WaitUntil(() => panel.m_ExitArea.ActiveInTree, what: "the way out").Sees(GetData(GeneralText.BookClickToContinue));
        player.Click(panel.m_ExitArea).Sees(GetData(GeneralText.PurchaseComplete)).Click("OK");
        Assert.Null(UIControlManager.instance.GetWindow(enUIType.CARDDIRECTINGPANEL));
        player.Sees("Summons");
    });

    [Fact]
    public void A_draw_of_more_cards_than_places_waits_only_for_the_cards_that_lie() => Play(Start.Veteran, player =>
    {
        player.Click("shop").Finds<CashShopWindow>();
        // Thirteen creatures exceed the places, so the count must shrink to the cards laid, or the
        // way out would wait for cards that nobody can turn.
        var panel = CardDirectingPanel.Open(Draw(creatures: 13, items: 0))!;
        player.WaitUntil(() => panel.Cards.Count == CardDirectingTemplates.Places).Wait(0.5f);
        Assert.Equal(CardDirectingTemplates.Places, panel.CardTotalCount);

        player.Click("OpenAll").WaitUntil(() => panel.m_ExitArea.ActiveInTree, what: "the way out").Picture("flat-cards-all");
        Assert.True(panel.Cards.All(card => card.IsOpenCard));
        player.Click(panel.m_ExitArea).Click("OK");
    });

    /// <summary>A draw of heroes of every grade, the rarest first, and of pieces of equipment.</summary>
    internal static _stShopBuyAck Draw(int creatures, int items)
    {
        // The tables must be filled before they are queried, as an empty list of heroes or pieces
        // makes the remainder below divide by zero.
        CDATA_CREATURE_NEWVER.LoadIfEmpty();
        CDATA_ITEM_NEW.LoadIfEmpty();
        var heroes =
            CDATA_CREATURE_NEWVER.Rows.Where(row => row.m_iGrade is >= 1 and <= 6).OrderByDescending(row => row.m_iQuality).ToList();
        var pieces = CDATA_ITEM_NEW.Rows.Where(row => row.m_enItemType == DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_EQUIPITEM).ToList();
        // Steps of 7 and 5 spread the draw over the lists and wrap at their ends: with 20 heroes,
        // i = 0, 1, 2, 3 takes rows 0, 7, 14 and 1. Keys start at 900 and 800, so they stay apart
        // for fewer than 100 items.
        return new()
        {
            cShopBuyGood = new() { kPayType = DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType.ITEMTYPE_MI_DIA },
            vAddCreatures = [.. Enumerable.Range(0, creatures).Select(i => new CCreatureDetail
            {
                kCreatureKey = (ulong)(900 + i), kCreatureID = heroes[i * 7 % heroes.Count].m_enIndex, kCreatureLevel = 1,
            })],
            vAddItems = [.. Enumerable.Range(0, items)
                .Select(i => new CItem { m_ItemKey = (ulong)(800 + i), m_ItemID = pieces[i * 5 % pieces.Count].m_enIndex, m_ItemLot = 1 })],
        };
    }
}
