/*
 * Drives the pages about one creature from the team page and checks their refusals, their
 * preparation ahead of use and their reaction to answers. Two kinds of input are used: clicks that
 * go through the game, and answers handed straight to Receiver as if the server had sent them.
 * Prepare turns a few words into the state of a newly granted creature, which the tests then find
 * by its key.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The pages on one creature: what its growth buttons refuse, and how answers about it show.</summary>
public sealed class CreaturePageJourneys : Journey
{
    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    /// <summary>The labels that show once a hidden page shows.</summary>
    private static IEnumerable<TextLabel> ShownWith(SceneObject page) =>
        page.Components.OfType<TextLabel>().Concat(page.Children.Where(child => child.Active).SelectMany(ShownWith));

    /// <summary>
    /// Calling one of its Rmi methods plays an answer into the client with no request before it, so
    /// a test can choose the values freely.
    /// </summary>
    private static Creature_Recv Receiver => CNetManager.Instance.CreatureStub;

    /// <summary>
    /// When several reasons apply, the row fixes which is told first. For synthesis the team comes
    /// before the lock; for decomposing the leader comes before the lock, and the lock before the
    /// team.
    /// </summary>
    [Theory]
    [InlineData(3, "", "Evolve", "can evolve")]
    [InlineData(3, "", "Synthesise", "can be synthesised")]
    [InlineData(3, "ripe", "Reinforce", "fully reinforced")]
    [InlineData(3, "ripe locked", "Synthesise", "A locked hero")]
    [InlineData(3, "ripe locked teamed", "Synthesise", "out of every team")]
    [InlineData(6, "locked leader", "Decompose", "Your leader")]
    [InlineData(6, "locked teamed", "Decompose", "is locked")]
    [InlineData(6, "teamed", "Decompose", "out of every team")]
    [InlineData(6, "ripe transcended", "Transcend", "no further")]
    public void A_growth_button_gives_the_first_reason_against_it(int grade, string state, string button, string reason) =>
        Play(Start.Veteran, account => Prepare(account, grade, state), player =>
        {
            // Relies on the creature granted last having the highest key.
            player.Click("Team").OpenCreature(Inventory.MapInvenCreature.Keys.Max());
            if (state.Contains("transcended")) player.Picture("edit-transcended");
            player.Click(button).Sees(reason).Click("OK");
            Assert.Equal(enEditContentType.CreatureDetail, player.Finds<EditWindow>().EditContentType);
        });

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Awakening_waits_for_the_levels_that_the_last_transcendence_added(int levelsShort, bool isOffered) =>
        Play(Start.Veteran, account =>
        {
            var creature = account.GrantCreature(CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Rows[0].m_enIndex);
            (creature.Force, creature.Awake) = (GameRule.MaxReinForce, 6);
            // The limit is read after Awake is set, because transcendence raises it; read earlier,
            // it would leave the creature short in both cases.
            creature.SetLevel(creature.LevelLimit - levelsShort);
        }, player =>
        {
            player.Click("Team").OpenCreature(Inventory.MapInvenCreature.Keys.Max()).Sees("Transcend");
            Assert.Equal(isOffered, player.CanClick("Awaken"));
        });

    [Fact]
    public void The_team_page_makes_the_pages_of_a_creature_ahead_and_a_tap_on_a_creature_shows_those() => Play(Start.Veteran, player =>
    {
        var window = player.Click("Team").Finds<EditWindow>();
        player.WaitUntil(() => window.HasCreaturePagesAhead, what: "the pages of a creature made ahead");
        // Single demands exactly one page, built but hidden; the same objects are compared again
        // after the tap.
        var detail = Assert.Single(window.Owner.AllBelow<CreatureDetailElement>(inactiveToo: true));
        var info = Assert.Single(window.Owner.AllBelow<CreatureInfoElement>(inactiveToo: true));
        Assert.False(detail.Owner.ActiveInTree);
        Assert.False(info.Owner.ActiveInTree);

        // While the team's page waited, the pages' pictures went to the device and every letter that they show was drawn.
        foreach (var page in (PanelDeclaration[])[CreatureDetailElement.Panel, CreatureInfoElement.Panel])
            LobbyJourneys.AssertPicturesSentAhead(Bundle.Find($"{page.Bundle}")!.Load<SceneObject>(page.Template)!);
        var labels = ShownWith(detail.Owner).Concat(ShownWith(info.Owner)).ToList();
        // Makes sure that labels were found at all, since the check of all labels below would pass
        // on an empty list.
        Assert.Contains(labels, label => label.Text == StringTableManager.GetData(GeneralText.Reinforce));
        // PrepareLetters gives the number of letters it still had to draw, so 0 means that the
        // work was done ahead.
        Assert.All(labels, label => Assert.Equal(0, label.PrepareLetters()));

        var leader = Inventory.GetMyCreature(UserInfo.Instance.LeaderInfo.m_kCreatureKey)!;
        var name = StringTableManager.GetData(UtilFunc.GetCreatureDataByTID(leader.Index)!.iCreatureName);
        player.OpenCreature(leader.UniqueIndex).Sees(name).Picture("edit-detail-made-ahead");
        // The tap must show the very objects made ahead; a second copy would make the preparation
        // pointless.
        Assert.Same(detail, player.Finds<CreatureDetailElement>());
        Assert.Same(info, player.Finds<CreatureInfoElement>());
    });

    [Fact]
    public void The_team_page_makes_nothing_ahead_while_its_list_moves() => Play(Start.Veteran, player =>
    {
        var window = player.Click("Team").Finds<EditWindow>();
        var point = Screen.PointOf(player.Finds<CreatureInfiniteScrollView>().Owner) ?? default;
        // Twenty notches one way and twenty back keep the list moving, and after every notch no
        // page may exist yet, not even a hidden one.
        for (var notch = -20; notch < 20; notch++)
        {
            player.TurnWheel(point, notch < 0 ? -1 : 1);
            Assert.Empty(window.Owner.AllBelow<CreatureDetailElement>(inactiveToo: true));
        }

        player.WaitUntil(() => window.HasCreaturePagesAhead, what: "the pages of a creature made ahead once the list stood still");
    });

    [Fact]
    public void Answers_about_equipment_reach_the_mirror_and_the_page() => Play(Start.Veteran, player =>
    {
        var wearer = Inventory.GetMyCreature(UserInfo.Instance.LeaderInfo.m_kCreatureKey)!;
        player.Click("Team").OpenCreature(wearer.UniqueIndex);
        var (key, page, sword) = (wearer.UniqueIndex, player.Finds<CreatureEquimentElement>(), wearer.EquipItemID[0]);
        // Unworn items for slot 0, the same slot as the sword. The steps below need at least two
        // of them.
        var spares =
            Inventory.listInvenItem.Where(item => item is { IsEquip: false, ItemEquipSlot: 0 }).Select(item => item.UniqueIndex).ToList();

        // The amounts 7, 8 and 9 differ from one another, so a value that lands in the wrong field
        // shows.
        Receiver.Rmi_CreatureUnEquipItem(new()
        {
            kCreatureKey = key, kItemKey = sword, kResultGold = 7, kResultDia = 8,
            kResultUnEquipWealth = 9
        });
        Wears(0);
        Assert.Equal((7UL, 8UL, 9UL), (UserInfo.Instance.Gold, UserInfo.Instance.iDiaCount, UserInfo.Instance.ItemUnequipWealthCount));

        Receiver.Rmi_CreatureEquipItem(new() { kCreatureKey = key, kItemKey = spares[0] });
        Wears(spares[0]);
        Receiver.Rmi_CreatureSwapEquipItem(new() { kCreatureKey = key, kClearItemKey = spares[0], kEquipItemKey = spares[1] });
        Wears(spares[1]);
        // This answer deletes the item worn until now instead of returning it, which is why
        // spares[1] is gone afterwards while spares[0] is still there, unworn.
        Receiver.Rmi_CreatureCompulsionEquipItem(new() { kCreatureKey = key, kDeleteITemKey = spares[1], kItemKey = sword });
        Wears(sword);
        Assert.False(Inventory.GetItem(spares[0])!.IsEquip);
        Assert.Null(Inventory.GetItem(spares[1]));

        // Checks the mirror and the page together. Item 0 stands for an empty slot, which must
        // also clear the weapon picture, and the shown battle points must match those computed
        // from the new equipment.
        void Wears(ulong item)
        {
            Assert.Equal((item, item != 0), (wearer.EquipItemID[0], page.m_WeaponImg.Sprite != null));
            player.Sees($"{wearer.BattlePoint():N0}");
        }
    });

    [Fact]
    public void A_refusal_is_shown_unless_it_is_about_a_team_that_is_right_already() => Play(Start.Veteran, player =>
    {
        Receiver.Rmi_ErrorCreature(new() { enError = _enCreatureError.ERR_TeamAlreadyCreature });
        Assert.False(SystemPopupWindow.Instance.IsOpen);

        // Sets the waiting state that a request would leave behind; a refusal has to lift it, or
        // the screen would stay blocked.
        UIControlManager.instance.ActiveAction(true);
        Receiver.Rmi_ErrorCreature(new() { enError = _enCreatureError.ERR_CreatureLock });
        player.Sees("That hero is locked").Click("OK");
        Assert.False(UIControlManager.instance.IsAction);
    });

    /// <summary>
    /// Grants a second copy of the first owned creature of that grade and throws if there is none.
    /// The words are looked up by Contains, so their order in the string is free. Ripeness comes
    /// last because the level limit must be read after transcendence is set.
    /// </summary>
    private static void Prepare(Account account, int grade, string state)
    {
        var creature = account.GrantCreature(account.Creatures.First(owned => owned.Row.m_iGrade == grade).Id);
        creature.IsLocked = state.Contains("locked");
        if (state.Contains("transcended"))
            creature.Awake = CDATA_TRANSCEND_MAIN.Rows.Select(step => step.iTranscendGrade).DefaultIfEmpty(6).Max();
        if (state.Contains("leader")) account.LeaderKey = creature.Key;
        if (state.Contains("teamed")) account.Join(_enCreatureTeamType.TEAM5, creature, 0);
        if (!state.Contains("ripe")) return;

        creature.Force = GameRule.MaxReinForce;
        creature.SetLevel(creature.LevelLimit);
    }
}
