/*
 * Plays through the collection book as a user would and compares the client's mirror of the
 * account with what the screens show. A test prepares the server's account, clicks through the
 * book, and reads UserInfo or the page elements afterwards. Where a button would stop a request,
 * the test calls the page's request method or sends the packet itself, so that the refusal is seen
 * too. The test of the blanks needs no game and calls the layout function directly.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The collection book: its pages, the summon, and the rewards of its stories.</summary>
public sealed class BookJourneys : Journey
{
    private static UserInfo Mirror => UserInfo.Instance;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// The account lacks one creature of the first story. The path is: claim too early, find the
    /// missing creature, summon it for 400 coins, claim the reward, then ask the server for rewards
    /// that it has to refuse.
    /// </summary>
    [Fact]
    public void A_summon_completes_a_story_whose_reward_is_collected_once() => Play(Start.Veteran, LackOnlyPoppy, player =>
    {
        // Taken before anything is clicked, because the later checks compare differences and not
        // fixed amounts.
        var (coins, diamonds, owned) = (Mirror.HeroCoin, Mirror.iDiaCount, Mirror.InventoryInfo.InvenCreatureCount);
        // The claim comes before the story is complete; the half second gives a wrong answer time
        // to show up.
        player.Click("Book").Sees("1 / 4").Click("Stories").Click("Claim").Wait(0.5f).SeesNo("You received");
        // The kind filter stays on while pages turn: the first page has no shooter, the third
        // does.
        player.Click("Heroes").Click("Shooter").Sees("No hero of this kind").Click("NextPage").Click("NextPage").Sees("Seeds on the Wind");
        player.SeesNo("No hero of this kind").Drag(new Vector2(900, 330), new(-500, 0)).Wait(1);
        Assert.True(IconOf(CreatureId.Toir2)._BookLockBg!.Active);

        player.Click(IconOf(CreatureId.Toir2)).Click("Summon").Sees("for 400 hero coins").Click("Yes").Finds<DefiniteSummonResult3D>();
        player.Press(Key.Escape).Sees("Click to continue").Press(Key.Escape).Sees("Hero details").Click("Back").Sees("3 / 4");
        Assert.Equal((coins - 400, owned + 1), (Mirror.HeroCoin, Mirror.InventoryInfo.InvenCreatureCount));
        Assert.False(IconOf(CreatureId.Toir2)._BookLockBg!.Active);
        Assert.True(player.Finds<BookWindow>().m_StoryButtonNewObj.Active);

        player.Click("Stories").Click("Button_complete").Sees("No story has").Click("Button_incomplete");
        var stories = player.Finds<StoryTapElement>();
        // The two lists are the lit and unlit looks of the same tabs, so they must be exact
        // opposites; the tab clicked last is the third.
        Assert.Equal([false, false, true], stories.m_StoryTapOnObjList.Select(look => look.Active));
        Assert.Equal([true, true, false], stories.m_StoryTapOffObjList.Select(look => look.Active));
        player.Click("Claim").Sees("reward for \"Five for the Road\"").Click("OK").SeesNo("Five for the Road");
        Assert.Equal((diamonds + 50, false), (Mirror.iDiaCount, Mirror.rewardNew.isBookStoryNew));
        player.Click("Button_complete").Sees("The End").Click(IconOf(CreatureId.Nami4)).Sees("Hero details").Sees("Briar");

        // Compared before the refused claims, so a difference here comes from the summon or the
        // reward.
        player.AgreesWithServer();
        // These go out as packets, past the page: one story is collected already, one is
        // incomplete, and the enum's end value names no story.
        Claim(player, _enBookStory.BookStory_FirstStep, _enBookErr.enBookErr_BookRewardExist);
        Claim(player, _enBookStory.BookStory_Friends, _enBookErr.enBookErr_BookRewardLack);
        Claim(player, _enBookStory._enBookStory_Max, _enBookErr.enBookErr_BookRewardNotFound);
    });

    [Fact]
    public void The_detail_page_steps_through_grades_levels_and_reinforcements() => Play(Start.Veteran, player =>
    {
        player.Click("Book").Sees("1 / 4").Click(IconOf(CreatureId.Richard1));
        var page = player.Finds<BookDetailCreatureElement>();
        var (level, health, power) = (page.m_LevLbl.Text, page.m_StatValues[0].Text, page._BattlePoint.Text);
        // The page opens at the lowest grade, top level and + 9, so these three clicks must change
        // nothing.
        player.Click("LowerGrade").Click("Level/plus").Click("Force/plus");
        Assert.Equal((level, "+ 9", health), (page.m_LevLbl.Text, page.m_ReinforceLbl.Text, page.m_StatValues[0].Text));

        // Nine clicks reach + 0; the tenth shows that the count stops there.
        for (var click = 0; click < 10; click++) player.Click("Force/minus");
        player.Click("Level/minus").Sees("+ 0").SeesNo(level);
        Assert.True(int.Parse(page.m_StatValues[0].Text) < int.Parse(health));
        // The battle points do not follow the chosen level and reinforcement, unlike the health
        // above.
        Assert.Equal(power, page._BattlePoint.Text);

        var top = CDATA_TRANSCEND_MAIN.Rows.Max(step => step.iTranscendGrade);
        // Clicks by count, enough for the grades and the transcendence steps together, and so
        // relies on surplus clicks being harmless at the top.
        for (var click = 0; click < GameRule.MaxGrade + top; click++) player.Click("HigherGrade");
        // Reinforcement was stepped down to + 0 above, so + 9 shows that going up the grades fills
        // it again.
        player.Sees("+ 9").Hold("help").Sees("Area hit").Picture("book-transcended").Release().SeesNo("Area hit");
        Assert.Equal(($"comm_thumbnailHyperStar0{top}", true), (page._transcendnceGradeIcon.SpriteName, page._transcendnceWingObj.Active));
        player.Press(Key.Escape).Sees("1 / 4").Press(Key.Escape).Finds<MainMenuWindow>();
    });

    [Fact]
    public void The_summon_question_sends_what_the_result_draws_first_while_it_waits() => PlayOnScreen(player =>
    {
        player.Click("Book").Sees("1 / 4").Click(IconOf(CreatureId.Richard1)).Click("Summon").Sees("Summon this hero");
        List<Texture> drawnFirst = [.. DefiniteSummonResult3D.EffectPictures(), UIControlManager.instance.ResultBackdropPicture!];
        // Without a picture that is still unsent at this point, the check after the wait would
        // prove nothing. It has to run before time passes.
        Assert.Contains(drawnFirst, picture => !Display.IsReady(picture));

        player.Wait(0.5f);
        Assert.All(drawnFirst, picture => Assert.True(Display.IsReady(picture), picture.Name));
        player.Click("Yes").Finds<DefiniteSummonResult3D>();
    });

    [Fact]
    public void A_summon_that_comes_to_nothing_leaves_the_screen_free() =>
        Play(Start.Veteran, SpendAllCoins, player =>
        {
            // With no coins the button must not even open the question.
            player.Click("Book").Sees("1 / 4").Click(IconOf(CreatureId.Richard1)).Click("Summon");
            Assert.False(SystemPopupWindow.Instance.IsOpen);

            var page = player.Finds<BookDetailCreatureElement>();
            // Answers yes without a question having been asked, which takes the request past the
            // button's own check to the refusal.
            page.DefiniteSummonRequest(enSystemMessageFlag.YES);
            player.Sees(StringTableManager.GetData((int)_enCreatureError.ERR_ConditionNotFit)).Click("OK");

            // Puts the screen in its waiting state by hand, then delivers a result without a
            // creature; the handler has to end the wait itself.
            UIControlManager.instance.ActiveAction(true);
            page.DefiniteSummonRecv(new() { kSummonCreatureID = CreatureId.CREATURE_NONE });
            Assert.False(UIControlManager.instance.IsAction);

            // Takes the creature out of its item row. The button and the coins are then restored
            // in the client alone, so that the question opens and the missing entry is what stops
            // the summon.
            CDATA_ITEM_NEW.Rows.First(item => item.en_Creature_ID == CreatureId.Richard1).m_iItemCreatureTID = 0;
            page.SetDefiniteSummonButtonState(ButtonState.On, 0);
            Mirror.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEROCOIN, 1000);
            player.Click("Summon").Click("Yes").Sees("can't be summoned").Click("OK").Click("Back").Sees("1 / 4");
        });

    /// <summary>
    /// Capacity equal to the number of creatures means that not one more fits. The request made
    /// past the popup must still be refused for the same reason.
    /// </summary>
    [Fact]
    public void A_full_inventory_offers_its_extension_in_place_of_the_summon() =>
        Play(Start.Veteran, account => account.CreatureCapacity = account.Creatures.Count, player =>
        {
            player.Click("Book").Sees("1 / 4").Click(IconOf(CreatureId.Richard1)).Click("Summon").Finds<AbyssResetConfirmPopup>();
            player.SeesNo("Summon this hero", seconds: 0).Press(Key.Escape);

            player.Finds<BookDetailCreatureElement>().DefiniteSummonRequest(enSystemMessageFlag.YES);
            player.Sees(StringTableManager.GetData((int)_enCreatureError.ERR_LackCreatureInventory));
        });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_screen_fits_its_texts(Start start) => Play(start, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonBook);
        // Three clicks on NextPage lead from page 1 to page 4, which is pictured below with its
        // help held open.
        for (var page = 1; page < 4; page++) player.Picture($"book-{start}-page{page}").Click("NextPage");
        player.Hold("help").Picture($"book-{start}-page4").Release().Click("scroll").Sees("10,000").Picture($"book-{start}-stories");

        // The veteran has the last story complete, at the far end of the list.
        for (var drag = 0; drag < 6; drag++) player.Drag(new Vector2(1100, 330), new(-900, 0)).Picture($"book-{start}-stories-end");
        player.Click("Claim", index: 2).WaitUntil(() => SystemPopupWindow.Instance.IsOpen).Press(Key.Escape);
        player.Click("Button_complete").Picture($"book-{start}-collected").Click(IconOf(CreatureId.Hera6)).Picture($"book-{start}-detail");

        player.Finds<BookDetailCreatureElement>().DefiniteSummonRequest(enSystemMessageFlag.YES);
        player.Finds<DefiniteSummonResult3D>();
        player.Picture($"book-{start}-summoning", 0.9f).Picture($"book-{start}-summoned", 2.4f).Click("Exit");
        player.Picture($"book-{start}-after");
    });

    /// <summary>
    /// The expected strings show pages of six places. A slot that is not above the one before it
    /// starts a new page: in "2 2" the second 2 lands at place 8, after four blanks that fill the
    /// page and one more. Slots outside 1 to 6, such as 7 and 0, get no blanks and take the next
    /// place, yet still count when 5 is placed. Nothing is added behind the last entry.
    /// </summary>
    [Theory]
    [InlineData("2 5", "- 2 - - 5")]
    [InlineData("1 6 1 3", "1 - - - - 6 1 - 3")]
    [InlineData("2 2", "- 2 - - - - - 2")]
    [InlineData("1 7 0 5", "1 7 0 - 5")]
    public void Blanks_bring_each_entry_to_its_slot(string slots, string places)
    {
        List<BookCreatureInfo> entries =
            [.. slots.Split(' ').Select(slot => new BookCreatureInfo(new() { SlotNumber = int.Parse(slot) }, new()))];
        BookTapElement.FillGaps(entries);
        Assert.Equal(places, string.Join(' ', entries.Select(entry => entry.IsBlank ? "-" : $"{entry.m_SlotIdx}")));
    }

    /// <summary>Leaves the first story one creature short, and the others far from complete.</summary>
    private static void LackOnlyPoppy(Account account)
    {
        // Emptied first, since creatures already in the veteran's book would otherwise count
        // toward the stories.
        account.Book.Clear();
        account.Book.UnionWith([CreatureId.Richard3, CreatureId.Nami4, CreatureId.Serena3, CreatureId.Rheana3]);
    }

    private static void SpendAllCoins(Account account) =>
        account.Spend(Wealth.HeroCoin, (long)account.Balance(Wealth.HeroCoin), _enCreatureError.ERR_Failed);

    /// <summary>
    /// Searches active icons alone, so the book must be open at the right page; First throws when
    /// the creature has no icon there. Icons without table data are passed over.
    /// </summary>
    private static CreatureIcon IconOf(CreatureId key) =>
        Scenes.FindFirst<BookInfiniteScrollView>()!.Owner.AllBelow<CreatureIcon>(false)
            .First(icon => icon.CreatureTableData?.m_enIndex == key);

    private static void Claim(Player player, _enBookStory story, _enBookErr refusal)
    {
        Net.SendPacket(Net.BookProxy.BookReward, new _stBookRewardReq { kRewardID = story }, typeof(_stBookRewardAck));
        player.Sees(StringTableManager.GetData((int)refusal)).Click("OK");
    }
}
