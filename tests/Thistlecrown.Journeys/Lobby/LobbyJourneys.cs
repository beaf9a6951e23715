/*
 * Checks what the lobby shows, how its models and bars answer to taps, and what it prepares while
 * idle. Preparing has three stages, each with its own measure: a template is read (HasRead), its
 * pictures are sent to the device (ReadAhead.ShownTextures or a TakingDevice that notes each one),
 * and the letters of its labels are drawn (PrepareLetters gives zero). Those tests often take a
 * window after a short wait and also show that something else is still unprepared, which proves
 * the order and not just the outcome. The others change the mirror or the server's account and
 * look at the lobby's answer.
 */
namespace Thistlecrown.Journeys;

/// <summary>The lobby, its upper bar and its team.</summary>
public sealed class LobbyJourneys : Journey
{
    /// <summary>
    /// The same account in three languages: the word for the adventure proves the language, and the
    /// other texts must appear alike in each.
    /// </summary>
    [Theory]
    [InlineData(Start.Veteran, "Adventure")]
    [InlineData(Start.KoreanVeteran, "모험")]
    [InlineData(Start.ChineseVeteran, "冒险")]
    public void The_lobby_shows_the_player_and_the_team(Start start, string adventure) => Play(start, player =>
    {
        var account = UserInfo.Instance;
        player.Sees(adventure).Sees(Player.Nickname).Sees($"Lv. {account.Level}").Sees($"{account.Gold:N0}")
            .Sees($"{account.KeyCount} / {TimeManager.Instance.KeyRechargeMax}");

        // Each place of the team holds exactly one visible model, so none is empty and none is
        // doubled.
        Assert.All(StandPoints, point => Assert.Single(point.Children, model => model.ActiveInTree));
        player.Picture($"lobby-{start}").Hold("Keys").Picture($"lobby-key-tip-{start}").Release();

        // The diamonds sit near the right edge, so their tip is pushed back in, and keeps the screen's margin there.
        var diamonds = player.Finds<UpperMenuParts>()._DiaSimpleHelpTipButton!;
        var tip = player.Hold(diamonds).Picture($"lobby-diamond-tip-{start}").Finds<SimpleHelpTip>();
        var frame = ScreenQuery.VisibleRect(tip._ContentsBackSprite)!.Value;
        // The margin is given in the kit's own units and scaled to the display: a margin of 20 on
        // a kit 1280 wide becomes 40 pixels on a display of 2560. One pixel of difference is
        // allowed.
        Assert.Equal(Display.Size.X - Content.Kit.Margin * Display.Size.X / Content.Kit.ScreenSize.X, frame.Max.X, 1f);
        player.Release();
    });

    [Fact]
    public void A_tapped_model_acts_and_the_others_wait_for_it() => Play(Start.Veteran, player =>
    {
        // The second tap comes while the first model still acts and must be ignored, so only the
        // model at position 1 moves.
        player.Click("1").Click("2").Wait(0.25f);
        Assert.Equal([false, true, false, false, false], Acting());

        // Once the flag is down, the models may be tapped again, and the same tap that was ignored
        // before now works.
        player.WaitUntil(() => !UserInfo.Instance.IsResetAnimation).Wait(0.5f).Click("2").Wait(0.25f);
        Assert.Equal([false, false, true, false, false], Acting());

        // The scene goes, and with it the call that would have released the models.
        var models = Models();
        GameSceneManager.Instance.CreatureConservation(false);
        GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, SceneUIOpenType.MainMenu);
        player.Wait(0.2f).Click("0").Wait(0.25f);
        // A tap works at once after the change; had the hold outlived the scene, no model would
        // ever answer again.
        Assert.Equal([true, false, false, false, false], Acting());
        Assert.Equal(models, Models());
    });

    [Fact]
    public void An_idle_lobby_reads_ahead_the_templates_of_the_windows_that_it_leads_to() => Play(Start.Veteran, player =>
    {
        // A window is made of its own template and of its parts, which may lie in other bundles,
        // so both kinds are gathered as pairs of bundle and name.
        var templates = WindowDeclaration.All.Values.SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template)));
        player.Wait(2);
        Assert.All(templates, template => Assert.True(Bundle.Find(template.Bundle.ToString())!.HasRead(template.Template), $"{template}"));
    });

    [Fact]
    public void The_lobby_reads_ahead_the_adventure_before_the_other_windows() => Play(Start.Veteran, player =>
    {
        var map = WindowDeclaration.All[enUIType.WORLDMAP];
        var templates = map.Parts.Prepend((map.Bundle, map.Template)).ToList();
        // What the map shares with other windows is left out, since it is read early on the map's
        // account.
        var others = WindowDeclaration.All.Values.SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template)))
            .Except(templates).ToList();

        // The player has just come in: the lobby has been idle for about a second, too short to read every window.
        Assert.All(templates, template => Assert.True(Bundle.Find($"{template.Bundle}")!.HasRead(template.Template), $"{template}"));
        // The proof of the order: with at least one other template unread, the map cannot have
        // been merely swept along.
        Assert.Contains(others, template => !Bundle.Find($"{template.Bundle}")!.HasRead(template.Template));
        var page = Bundle.Find($"{map.Bundle}")!.Load<SceneObject>(map.Template)!;
        AssertPicturesSentAhead(page);
    });

    [Fact]
    public void The_lobby_sends_the_scenery_of_the_usual_page_before_the_pictures_of_the_adventure() => PlayFromInstall(player =>
    {
        List<Texture> awaited = [];
        // Put in place before the player comes in, or the pictures sent first would be missed. It
        // passes on to the device that was there and notes each picture.
        Display.BackEnd = new TakingDevice(Display.BackEnd, (texture, isAwaited) =>
        {
            // Only pictures that something waits for are kept; the rest would blur the order that
            // is tested.
            if (isAwaited) awaited.Add(texture);
        });
        player.ComeIn().Wait(0.5f);

        // The book, as most windows behind the lobby's buttons, shows it as it opens; the world map only once a stage is chosen.
        var book = Bundle.Find($"{BookWindow.Window.Bundle}")!.Load<SceneObject>(BookWindow.Window.Template)!;
        var scenery = book.Subtree().Single(item => item.Name == "Backdrop").Get<SpriteWidget>()!.Shown!.Texture!;
        // The lobby names this picture without opening the book, so the name must still agree with
        // what the book's template really shows.
        Assert.Same(scenery, MainMenuWindow.PageScenery);
        var map = WindowDeclaration.All[enUIType.WORLDMAP];
        var adventure = Bundle.Find($"{map.Bundle}")!.Load<SceneObject>(map.Template)!.Subtree().SelectMany(item => item.Components)
            .OfType<SpriteWidget>().Select(widget => widget.Shown?.Texture).OfType<Texture>().ToHashSet(ReferenceEqualityComparer.Instance);
        // The map uses the scenery too, so its coming first is a matter of order among the map's
        // own pictures.
        Assert.Contains(scenery, adventure);

        Assert.Same(scenery, awaited.First());
        // The scenery is left out here, to show that the adventure's other pictures did follow.
        Assert.Contains(awaited, texture => texture != scenery && adventure.Contains(texture));
    });

    [Fact]
    public void The_lobby_sends_a_few_icons_a_frame_and_a_large_picture_alone() => PlayFromInstall(player =>
    {
        List<(Texture Texture, int Frame)> taken = [];
        // Each picture is kept with the number of the frame in which it was sent, so that both
        // tests below can group by frame.
        Display.BackEnd = new TakingDevice(Display.BackEnd, (texture, _) => taken.Add((texture, Clock.Frame)));
        player.ComeIn().Wait(3);

        var heads = EditWindow.HeadsShownFirst().ToHashSet(ReferenceEqualityComparer.Instance);
        var headFrames = taken.Where(sent => heads.Contains(sent.Texture)).Select(sent => sent.Frame).ToList();
        var frames = headFrames.Distinct().Count();
        // On average at least three heads go in a frame: 9 heads in 3 frames pass, 8 in 3 do not,
        // as 3 * 3 is more than 8. More than four heads are asked for, so that a handful cannot
        // pass by chance.
        Assert.True(headFrames.Count > 4 && frames * 3 <= headFrames.Count, $"{headFrames.Count} heads sent in {frames} frames");

        // Beyond its first picture, no frame sends more than a megabyte.
        static long Bytes(Texture texture) => (long)texture.Width * texture.Height * texture.PixelBytes;
        // The first picture of a frame may be of any size, or a large one could never be sent;
        // what joins it must stay within the limit together.
        Assert.All(taken.GroupBy(sent => sent.Frame), frame => Assert.True(frame.Skip(1).Sum(sent => Bytes(sent.Texture)) <= 1_000_000,
            $"frame {frame.Key}: {frame.Count()} pictures, {frame.Sum(sent => Bytes(sent.Texture))} bytes"));
        // At least one large picture must have been sent, or the rule above would not have been
        // put to the test.
        Assert.Contains(taken, sent => Bytes(sent.Texture) > 1_000_000);
    });

    [Fact]
    public void The_lobby_makes_its_mail_box_ahead_with_its_pictures_sent_and_the_mail_button_opens_that_box() => Play(Start.Veteran,
        player =>
    {
        var bar = player.Finds<UpperMenuParts>();
        // The box is made some time after the lobby opens, so the script waits for it to exist,
        // closed as it is.
        player.WaitUntil(() => bar.Owner.AllBelow<UIMailBox>(inactiveToo: true).Length > 0, what: "the mail box made ahead");
        var box = Assert.Single(bar.Owner.AllBelow<UIMailBox>(inactiveToo: true));
        // Made but not shown: the player must not see it before asking for it.
        Assert.False(box.Owner.ActiveInTree);

        var template = Bundle.Find($"{UIMailBox.Panel.Bundle}")!.Load<SceneObject>(UIMailBox.Panel.Template)!;
        AssertPicturesSentAhead(template);

        player.Click("mail").Sees(StringTableManager.GetData(GeneralText.MailBoxTitle));
        // The button opens the box that was made ahead; a second one would waste the work and
        // leave two in the bar.
        Assert.Same(box, player.Finds<UIMailBox>());
    });

    [Fact]
    public void The_lobby_reads_ahead_the_guild_pages_the_dispatch_the_chat_and_the_options_after_the_mail_box() =>
        Play(Start.Veteran, player =>
        {
            enUIType[] next = [enUIType.MYGUILDMAIN, enUIType.GUILDMAIN, enUIType.DISPATCHWINDOW, enUIType.CHAT];
            // Each window with its parts, and the options, which are a panel of the bar and not a
            // declared window. Shared parts are counted once.
            var ahead = next.Select(type => WindowDeclaration.All[type])
                .SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template))).Append(MainMenuOptionUI.Panel.Part)
                .Distinct().ToList();
            // The page of the guild and the card of the dispatch are parts of these windows; if
            // they were no longer declared so, the wait below would pass without them.
            Assert.Contains(MyGuild.Panel.Part, ahead);
            Assert.Contains(DispatchCardItem.Panel.Part, ahead);
            // The parts of the world map are taken out as well, for they are read even earlier and
            // say nothing about what still waits.
            var others = WindowDeclaration.All.Values.SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template)))
                .Except(ahead).Except(WindowDeclaration.All[enUIType.WORLDMAP].Parts).ToList();

            // Within a moment of coming in, while most windows still wait to be read.
            player.WaitUntil(() => ahead.All(IsRead), seconds: 2, what: "the windows read ahead");
            // Some window must still be unread, or the test would only show that everything had
            // been read in time.
            Assert.Contains(others, template => !IsRead(template));
            AssertPicturesSentAhead(Bundle.Find($"{MyGuild.Panel.Bundle}")!.Load<SceneObject>(MyGuild.Panel.Template)!);
            player.Click("guild").Finds<GuildMain>();
        });

    [Fact]
    public void The_lobby_draws_ahead_the_characters_that_the_labels_of_what_it_awaits_show() => Play(Start.Veteran, player =>
    {
        var map = WindowDeclaration.All[enUIType.WORLDMAP];
        SceneObject[] templates = [Bundle.Find($"{map.Bundle}")!.Load<SceneObject>(map.Template)!,
            Bundle.Find($"{UIMailBox.Panel.Bundle}")!.Load<SceneObject>(UIMailBox.Panel.Template)!];
        // Only what is active in the template is taken, as hidden labels need no letters at the
        // opening. Where a label has a table text, the string of the current language replaces the
        // one written in the template.
        var labels = templates.SelectMany(template => template.Subtree()).Where(IsShownInTemplate)
            .Select(item => (Label: item.Get<TextLabel>(), Table: item.Get<TableText>())).Where(found => found.Label != null)
            .Select(found => (found.Label!, found.Table != null ? StringTableManager.GetData(found.Table.Id) : found.Label!.Text))
            .Where(found => found.Item2 != "").ToList();
        // At least one text must come from the table, since the last check below looks for such a
        // one.
        Assert.Contains(labels, found => found.Item1.Owner.Get<TableText>() != null);

        player.Wait(3);
        Assert.All(labels, found => Assert.Equal(0, CharactersLacking(found.Item1, found.Item2)));

        // The same text at a size that nothing shows lacks its characters still.
        var (label, text) = labels.First(found => found.Item1.Owner.Get<TableText>() != null);
        // Shows that the measure can fail: were CharactersLacking to give zero for everything, the
        // checks above would mean nothing.
        Assert.NotEqual(0, CharactersLacking(label, text, fontSize: 97));
    });

    [Fact]
    public void The_dungeon_entrance_reads_ahead_the_windows_behind_its_doors_with_the_places_of_the_ring() => Play(Start.Veteran,
        player =>
        {
            enUIType[] behind = [enUIType.DUNGEON_DAILY, enUIType.DUNGEON_PVP, enUIType.DUNGEON_ABYSSRING, enUIType.DUNGEON_INFINITE];
            var templates = behind.Select(type => WindowDeclaration.All[type])
                .SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template))).ToList();
            // The ring's places and the team's element are parts and not windows; this makes sure
            // that they are among what is checked below.
            Assert.Contains(AbyssButtonUI.Panel.Part, templates);
            Assert.Contains(CreatureTeamMenuElement.Panel.Part, templates);

            // A player at the doors chooses within half a second, before the lobby's own reading would start again after the click,
            // and a real device takes a frame for each picture that it is sent meanwhile.
            player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Finds<DungeonEnterance>();
            // Just under the half second in which a player may choose, so the entrance must do its
            // reading without waiting for the lobby to count as idle.
            player.Wait(0.45f);
            // Being read is asked of all four windows with their parts, while pictures sent are
            // asked below only of the ring and the team's element.
            Assert.All(templates, template => Assert.True(Bundle.Find($"{template.Bundle}")!.HasRead(template.Template), $"{template}"));

            var ring = Bundle.Find($"{BUNDLELIST.PREFABS_UI_ABYSSRING}")!.Load<SceneObject>(nameof(AbyssRingWindow))!;
            AssertPicturesSentAhead(ring);
            var team = CreatureTeamMenuElement.Panel;
            AssertPicturesSentAhead(Bundle.Find($"{team.Bundle}")!.Load<SceneObject>(team.Template)!);
        });

    [Fact]
    public void The_dungeon_entrance_sends_ahead_the_heads_of_the_team_and_of_the_days_enemies_that_the_daily_dungeon_shows() =>
        Play(Start.Veteran, null, player =>
        {
            player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Finds<DungeonEnterance>();
            // Copied before the daily dungeon opens, so that pictures sent by the opening itself
            // cannot pass for ones sent ahead.
            var sentAhead = player.Wait(1).Finds<UIControlManager>().ReadAhead.ShownTextures.ToHashSet(ReferenceEqualityComparer.Instance);
            var window = player.Click(player.Finds<DungeonEnterance>().m_DailyButton).Finds<DailyDungeonReady>();
            // Gathers the heads that are visible below an object; icons whose picture is hidden
            // are passed over, as they need nothing sent.
            List<Texture> HeadsBelow(SceneObject parent) =>
            [
                .. parent.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
                    .Where(icon => icon.m_Creature2DSprite!.Owner.ActiveInTree).Select(icon => icon.m_Creature2DSprite!.Texture)
                    .OfType<Texture>(),
            ];

            var (enemies, all) = (HeadsBelow(window.m_EnemyParentObj), HeadsBelow(window.Owner));
            Assert.NotEmpty(enemies);
            // The whole window includes the enemies' part, so only a greater number shows that the
            // team has heads as well.
            Assert.True(all.Count > enemies.Count, "the team shows no head");
            Assert.All(all, head => Assert.Contains(head, sentAhead));

            // The stage's weather and its reward, which the window writes as it opens, come the same way.
            Sprite?[] written = [window.m_WeatherInfoImg.Shown, window.m_RewardSpr.Shown, window.m_RewardFrameImg.Shown];
            // IsType also fails on null, so an image that the window left empty is reported here
            // rather than passed over.
            Assert.All(written, sprite => Assert.Contains(Assert.IsType<Texture>(sprite?.Texture), sentAhead));
        }, sendsAhead: true);

    [Fact]
    public void The_dungeon_entrance_draws_ahead_the_letters_of_what_the_daily_dungeon_writes_as_it_opens() => Play(Start.Veteran, null,
        player =>
        {
            // The second at the doors is the time in which the letters are drawn.
            var entrance = player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Wait(1).Finds<DungeonEnterance>();
            var windows = player.Finds<UIControlManager>().m_pContentTrans;
            // The icon on which names and levels are drawn beforehand must be gone again, leaving
            // nothing among the windows.
            Assert.DoesNotContain(windows.Children, child => child.Get<CreatureIcon>() != null);
            var window = player.Click(entrance.m_DailyButton).Finds<DailyDungeonReady>();

            // Its own texts, the day's and the stage's, its enemies' and its team's, each shown with letters of its own.
            var labels = window.Owner.Subtree().Where(item => item.ActiveInTree).SelectMany(item => item.Components).OfType<TextLabel>()
                .Where(label => label.Text.Length > 0).ToList();
            // The reward's count is written as the window opens and is not in its template, so it
            // must be among the labels checked.
            Assert.Contains(window.m_RewardCountLbl, labels);
            var ofIcons = window.Owner.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
                .SelectMany(icon => new[] { icon.m_CreatureNameLabel, icon.m_LevelLabel, icon.m_ReinforceLevelLabel }).ToHashSet();
            // Likewise a label of a creature's icon must be there, or the names and levels of the
            // enemies and the team would go untested.
            Assert.Contains(labels, ofIcons.Contains);
            // The message names the label and its text, as a bare number would not tell which
            // letters were missing.
            Assert.All(labels, label => Assert.True(label.PrepareLetters() == 0, $"{label.Owner.Name}: {label.Text}"));
            player.Picture("daily-dungeon-opened");
        }, sendsAhead: true);

    [Fact]
    public void An_idle_lobby_sends_ahead_what_the_team_window_shows_as_it_opens_but_the_heads_of_the_creatures() => Play(Start.Veteran,
        player =>
        {
            var sentAhead = player.Wait(3).Finds<UIControlManager>().ReadAhead.ShownTextures;
            var window = player.Click("team").Wait(0.5f).Finds<EditWindow>();
            // The heads are set apart because they have tests of their own, and the window's list
            // holds more of them than the lobby sends.
            var heads = window.Owner.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
                .Select(icon => icon.m_Creature2DSprite!.Texture).ToHashSet();
            var shown = window.Owner.Subtree().Where(item => item.ActiveInTree).SelectMany(item => item.Components).OfType<SpriteWidget>()
                .Select(widget => widget.Shown?.Texture).OfType<Texture>().Where(texture => !heads.Contains(texture)).Distinct().ToList();
            // Guards against an empty list, on which the check that follows would pass.
            Assert.NotEmpty(shown);
            Assert.All(shown, texture => Assert.Contains(texture, sentAhead));
        });

    [Fact]
    public void An_idle_lobby_sends_ahead_the_heads_that_the_team_window_first_shows_in_its_list_order() => Play(Start.Veteran, null,
        player =>
        {
            // The player has just come in, as in the adventure's case: the team's window and its heads come soon after the windows
            // awaited above all, before the rest. A device that takes pictures in parts, as a drawn window's does, takes the heads a
            // few frames after the templates.
            var readAhead = player.Finds<UIControlManager>().ReadAhead;
            // Waits for the event itself and not for a time, as the number of frames depends on
            // how the device takes its pictures.
            player.WaitUntil(() => EditWindow.HeadsShownFirst().All(readAhead.ShownTextures.Contains), what: "the team's heads sent");
            // Copied at that moment, for the lobby goes on sending and heads sent later must not
            // be mixed in.
            var sentAhead = readAhead.ShownTextures.ToHashSet(ReferenceEqualityComparer.Instance);
            // Kept by window type, so that the team's templates can be compared with those of all
            // the others.
            var templates = WindowDeclaration.All.Values.ToDictionary(declared => declared.Type,
                declared => declared.Parts.Prepend((declared.Bundle, declared.Template)).ToList());
            Assert.All(templates[enUIType.EDIT_TEAM], template => Assert.True(IsRead(template), $"{template}"));
            var others = templates.Values.SelectMany(window => window).Except(templates[enUIType.EDIT_TEAM]);
            // The team's window is complete while another is still unread, which shows that it has
            // its turn before the rest.
            Assert.Contains(others, template => !IsRead(template));
            var inLobby = Scenes.FindAll<SpriteWidget>().Where(widget => widget.Owner.ActiveInTree).Select(widget => widget.Shown?.Texture);
            var window = player.Click("team").Finds<EditWindow>();
            var icons = window.Owner.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
                .Where(icon => icon.Owner.ActiveInTree).ToList();
            // An icon can be active and yet lie outside the visible part of the list; only one
            // with a visible rectangle is on the first view.
            var seen = icons.Where(icon => ScreenQuery.VisibleRect(icon.m_Creature2DSprite!) != null).ToList();
            // The book's first page, whose heads come after the team's, shares some of them.
            var unseen = icons.Except(seen).Select(Head).Except(seen.Select(Head)).Except(inLobby).Except(BookWindow.HeadsShownFirst())
                .ToList();

            // The cards of the list must be among them, or the heads of the team alone would
            // satisfy the check.
            Assert.Contains(seen, icon => icon.Owner.Parent == window.TeamMenu.m_TrsCreatureCardParent);
            Assert.All(seen, icon => Assert.Contains(Head(icon), sentAhead));
            Assert.NotEmpty(unseen);
            // What would only appear on scrolling must not have been sent yet, which shows that
            // the first view is served before the whole list.
            Assert.DoesNotContain(unseen, sentAhead.Contains);
        }, sendsAhead: true);

    [Fact]
    public void An_idle_lobby_sends_the_heads_and_draws_the_letters_of_the_creatures_that_the_book_first_shows() => Play(Start.Veteran,
        player =>
        {
            var manager = player.Wait(3).Finds<UIControlManager>();
            var sentAhead = manager.ReadAhead.ShownTextures.ToHashSet(ReferenceEqualityComparer.Instance);
            // The object that draws the letters is a helper and must have removed itself when it
            // was done.
            Assert.DoesNotContain(manager.m_pContentTrans.Children, child => child.Name == nameof(LettersAhead));
            // The page number shows that the book has opened on its first page, the one that was
            // prepared.
            var book = player.Click("Book").Sees("1 / 4").Finds<BookWindow>();

            var icons = book.Owner.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
                .Where(icon => icon.m_Creature2DSprite!.Owner.ActiveInTree).ToList();
            Assert.NotEmpty(icons);
            Assert.All(icons, icon => Assert.Contains(Head(icon), sentAhead));
            // Labels that are hidden or empty have no letters to draw, so they would pass without
            // proving anything.
            var names = icons.Select(icon => icon.m_CreatureNameLabel!).Where(label => label.Owner.ActiveInTree && label.Text != "")
                .ToList();
            // At least one creature must show its name, or the last check would hold for an empty
            // list.
            Assert.NotEmpty(names);
            Assert.All(names, label => Assert.Equal(0, label.PrepareLetters()));
        });

    [Fact]
    public void An_idle_lobby_draws_ahead_the_letters_of_the_creatures_that_the_team_window_first_shows() => Play(Start.Veteran, player =>
    {
        // Drawn on an icon of the list's kind, hidden, which goes once they are all drawn.
        var windows = player.Wait(1).Finds<UIControlManager>().m_pContentTrans;
        Assert.DoesNotContain(windows.Children, child => child.Get<CreatureIcon>() != null);
        var window = player.Click("team").Finds<EditWindow>();

        // Only icons within view count, and of their three labels only the active ones, as a
        // creature may not show them all.
        var labels = window.Owner.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
            .Where(icon => icon.Owner.ActiveInTree && ScreenQuery.VisibleRect(icon.m_Creature2DSprite!) != null)
            .SelectMany(icon => new[] { icon.m_CreatureNameLabel!, icon.m_LevelLabel!, icon.m_ReinforceLevelLabel! })
            .Where(label => label.Owner.ActiveInTree).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.Equal(0, label.PrepareLetters()));
        player.Picture("edit-team-opened");
    });

    /// <summary>
    /// With the account at three keys the next one is being counted, which the check that time is
    /// left confirms.
    /// </summary>
    [Fact]
    public void Holding_the_keys_counts_down_to_the_next() => Play(Start.Veteran, LeaveThreeKeys, player =>
    {
        player.Hold("Keys", seconds: 0.1f);
        // Read while the tip is held, so the minutes worked out here match those it shows. Whole
        // minutes are cut and not rounded: 299 seconds give 4.
        var left = (int)TimeManager.Instance.GetKeyRemainTime();
        Assert.True(left > 0);
        player.Sees($"Next key in {left / 60} min").Release().SeesNo("Next key in");
    });

    [Fact]
    public void Escape_closes_the_options_and_then_asks_to_quit() => Play(Start.Veteran, player =>
    {
        var upper = UIControlManager.instance.UpperParts!;
        // The first Escape is used up by the options; the question about quitting must not come
        // with it.
        player.Click("gear").Sees("Options").Press(Key.Escape).SeesNo("Options").SeesNo("Quit the game?");
        // The mail box, made closed while the lobby idled or by asking after it on the way to the options, stays closed.
        Assert.False(Assert.Single(upper.Owner.AllBelow<UIMailBox>(inactiveToo: true)).IsOpen);
        player.Press(Key.Escape).Sees("Quit the game?").Click("No").Sees("Adventure");
        // Answering No must leave the game running, so the flag is looked at before the second
        // question is answered.
        Assert.False(App.HasQuit);

        player.Press(Key.Escape).Click("Yes");
        Assert.True(App.HasQuit);
    });

    [Fact]
    public void The_feat_notice_slides_out_of_the_way_and_back_and_its_claim_opens_the_feats() => Play(Start.Veteran, player =>
    {
        var lobby = player.Finds<MainMenuWindow>();
        var notice = lobby.m_AchievementNoticeObject;
        // The place before any movement, to which the notice must return exactly after folding and
        // unfolding.
        var unfolded = notice.LocalPosition.X;
        Assert.True(UserInfo.Instance.IsAchievementNoticeExtend);

        // Unfolded, its backing ends where the screen's margin begins, as the buttons below it do.
        var edge = Display.Size.X - Content.Kit.Margin * Display.Size.X / Content.Kit.ScreenSize.X;
        // The backing may end up to two pixels short of the margin but may not reach into it.
        Assert.InRange(ScreenQuery.VisibleRect(lobby.m_AchievementNoticeBacking)!.Value.Max.X, edge - 2, edge);

        // The second press comes while the notice still slides, and is not taken.
        player.Click("FoldNotice").Wait(0.1f).ClickAt(Screen.PointOf(lobby.m_AchievementNoticeButton)!.Value);
        Assert.NotEqual(unfolded, notice.LocalPosition.X);
        player.Wait(2);
        var folded = notice.LocalPosition.X;
        // Had the second press been taken, the notice would have turned back and the flag would be
        // true again.
        Assert.False(UserInfo.Instance.IsAchievementNoticeExtend);
        Assert.True(folded > unfolded);
        // The notice comes to rest on a whole unit and not on a fraction left over from the slide.
        Assert.Equal(MathF.Truncate(folded), folded);

        player.Click("FoldNotice").Wait(2);
        Assert.True(UserInfo.Instance.IsAchievementNoticeExtend);
        Assert.Equal(unfolded, notice.LocalPosition.X);
        player.Click("Claim").Finds<AchieveWindow>();
    });

    [Fact]
    public void The_event_bar_stays_folded_after_a_restart() => Play(Start.Veteran, player =>
    {
        Assert.True(player.CanClick("Events"));
        // A folded bar still exists, but its button can't be reached, so the test asks whether it
        // can be clicked.
        Assert.False(player.Click("FoldEvents").CanClick("Events"));
        // The choice has to be kept outside the running game, as a restart begins with a fresh
        // one.
        Assert.False(player.Restart().CanClick("Events"));
        Assert.True(player.Click("FoldEvents").CanClick("Events"));
    });

    [Fact]
    public void A_changed_team_is_placed_anew_and_keeps_its_sorting() => Play(Start.Veteran, player =>
    {
        var (teams, before) = (UserInfo.Instance.CreatureTeam, Models());
        // Taken before the change, place by place, since the order in which models are drawn
        // belongs to the place and not to the creature.
        var orders = before.ConvertAll(LowestSortingOrder);
        // Sorted by OrderIndex, which counts from 1, so that the slot at position 0 here belongs
        // to the model at position 0.
        var edited = teams.TempMembers(0).OrderBy(slot => slot.OrderIndex).ToList();
        (edited[0].OrderIndex, edited[3].OrderIndex) = (4, 1);
        // The fifth leaves, so the team shrinks from five to four in the same request that swaps
        // the first and the fourth.
        teams.RemoveTempSelectCreature(0, edited[4].CreatureUniqueID);

        // The changes so far are only a draft; this request sends them, and the answer makes them
        // count.
        UIControlManager.instance.CreatureTeamUpdateReq(0);
        player.WaitUntil(() => teams.GetMySlotCount(0) == 4);
        // The models of places 0 and 3 have changed over and the middle two stand where they were.
        Assert.Equal([before[3], before[1], before[2], before[0]], Models());
        // The first four places keep their orders, so the creature now in front takes over the
        // order of the one it replaced.
        Assert.Equal(orders[..4], Models().ConvertAll(LowestSortingOrder));
        // The model of the creature that left is destroyed, and a destroyed object compares equal
        // to null although the list still holds it.
        Assert.True(before[4] == null);

        // An answer that speaks of team 9 must not change which team is chosen: the stored index
        // is still 0.
        UIControlManager.instance.CreatureTeamUpdateAck(
            new() { kCreatureTeam = { kCreatureTeamIndex = (DATA_CREATURE_TEAM_TYPE._enCreatureTeamType)9 } });
        Assert.Equal(0, FileManager.instance.GetEditTeamIndex(0));

        static int LowestSortingOrder(SceneObject model) => model.AllBelow<SpriteView>(true).Min(sprite => sprite.SortingOrder);
    });

    [Fact]
    public void Bonuses_announcements_and_further_currencies_find_room() => Play(Start.Veteran, player =>
    {
        var buffs = UserInfo.Instance.userBuffInfo;
        // The number is the bonus in percent, which the tip shows after the name, as in "Market
        // day (50%)".
        buffs.SetHotTime(_enTempEventType.Stage_Gold, 50, "Market day");
        buffs.SetHotTime(_enTempEventType.Stage_Exp, 20, "Training day");
        // Makes the bar show the currencies of this shop, so that bonuses, announcement and
        // currencies compete for the same room.
        UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Creature);
        GameSceneManager.Instance.RecvChatMessage(enChatEnum.System, "", "The gates open at noon.");

        player.Sees("The gates open at noon.").Hold(LobbySprites.GoldBuff).Sees("Market day (50%)").Picture("lobby-bonuses").Release();
        // The experience bonus stands to the left of the gold one, though it was set after it.
        Assert.True(player.Aim(LobbySprites.ExpBuff).X < player.Aim(LobbySprites.GoldBuff).X);

        // The bonuses' icons stand beside the experience bar, not on it.
        var bar = Screen.RectOf(player.Finds<MainMenuWindow>().m_ExpImg.Owner.Parent!)!.Value;
        // The icons are looked for by name below the display, since their rectangles are compared
        // with the bar and not their mere presence.
        var icons = Scenes.FindFirst<UserBuffDisplay>()!.Owner.Subtree();
        Assert.All((string[])[LobbySprites.GoldBuff, LobbySprites.ExpBuff], icon => Assert.True(
            Screen.RectOf(icons.Single(item => item.Name == icon))!.Value.Intersect(bar).IsEmpty, $"{icon} covers the bar at {bar}"));
        // By now the announcement has had its time and has gone by itself.
        player.SeesNo("The gates open at noon.");
    });

    [Fact]
    public void The_chat_strip_shows_an_item_line_and_never_an_old_one() => Play(Start.Veteran, player =>
    {
        var bar = UIControlManager.instance.UpperParts!;
        // The message of an item has three parts divided by commas: the source, a number and the
        // item's name. The sender comes separately and goes first in the line.
        GameSceneManager.Instance.RecvChatMessage(enChatEnum.Item, "Rowan", "Shop,5,Sword");
        player.WaitUntil(() => bar.m_ChatOneLineParentObj.Active);
        var line = string.Format(StringTableManager.GetData(GeneralText.GotItemLine), "Rowan", "Shop", "5", "Sword");
        Assert.Equal(line, bar.m_ChatOneLineLabel.Text);
        // A tap on the strip closes it, so the messages below start from a hidden one.
        player.Click(bar.m_ChatOneLineParentObj);

        // Four parts, two and one empty: none has exactly three, so there is no line to write, and
        // the strip must stay hidden rather than show the line of before.
        foreach (var message in new[] { "Shop,5,Sword,Shield", "Shop,5", "" })
        {
            GameSceneManager.Instance.RecvChatMessage(enChatEnum.Item, "Hazel", message);
            player.Wait(0.3f);
            Assert.False(bar.m_ChatOneLineParentObj.Active, message);
        }
    });

    [Fact]
    public void An_inventory_is_extended_until_the_diamonds_run_out() => Play(Start.Veteran, player =>
    {
        var account = UserInfo.Instance;
        // The row of the next level says what the step costs, in which currency, and how many
        // places it adds.
        var (size, step) = (account.MaxItemInvenSize, CDATA_INV_EXPAND_ITEM.Get(account.ItemMaxInvExpandLevel + 1)!);
        // The server's purse gets exactly the price of one step, so the first extension succeeds
        // and the second cannot be paid.
        player.Game.Server.Edit(world => world.Accounts.Single(each => each.Name == Player.Nickname)
            .SetBalance(UtilFunc.WealthTypeConversion(step.PriceType), step.PriceValue));

        UIControlManager.instance.OpenInvenExtendPopup(
            InvenExtendClickType.DungeonEnterButton, InvenExtendType.Item, InvenExtendPopupType.First);
        player.Sees("no room for another item").Picture("inventory-extension").Click("Extend").Click("Yes").Sees("Extended!");
        // The mirror has grown by the places of that row once the message is shown.
        Assert.Equal(size + step.ExpandCount, account.MaxItemInvenSize);

        // The diamonds are gone, so the button must not even ask for the payment.
        player.Picture("inventory-extension-short").Click("Extend again").SeesNo("Pay for this").Click("Cancel").SeesNo("Extended!");
    });

    [Fact]
    public void Something_new_outranks_a_reminder_and_reminders_can_be_switched_off() => Play(Start.Veteran, player =>
    {
        var (account, lobby) = (UserInfo.Instance, player.Finds<MainMenuWindow>());
        var dungeon = lobby.m_ButtonDungeon;
        // Set from outside the lobby, to see whether its own refreshing wipes it away.
        lobby.m_ButtonQuest.SetEvent(true);
        (account.rewardNew.isPvpRewardNew, account.otherNew.isPvpKeyFull) = (true, true);
        // Both reasons hold at once, and only the mark for something new is shown.
        Assert.Equal((true, false), Marks());

        account.rewardNew.isPvpRewardNew = false;
        // Asks the lobby to look at its marks again; changing the field alone does not tell it.
        UIControlManager.instance.isMainButtonRefesh = true;
        Assert.Equal((false, true), Marks());

        // The lobby follows no event of the quests, so it leaves the mark that another gave them.
        Assert.True(lobby.m_ButtonQuest.uiEventImages[0].Active);

        player.Click("gear").Click("RemindersOff");
        // The setting hides the reminder although its cause, the full key, is still true.
        Assert.Equal((false, false), Marks());

        (bool IsNew, bool HasEvent) Marks()
        {
            // The marks are written during an update, so a few frames must pass before they are
            // read.
            player.Wait(0.1f);
            return (dungeon.uiNewImages[0].Active, dungeon.uiEventImages[0].Active);
        }
    });

    [Fact]
    public void A_newcomer_finds_the_side_contents_locked_and_Escape_idle() => Play(Start.Veteran, account =>
    {
        // The veteran's stars go first, then one won stage is given, so the account stands at the
        // very beginning of the map.
        account.Stars.Clear();
        account.WinStage(account.LastStage = DATA_MAP_STAGE._enMapStage.STAGE_100, stars: 3);
        // Takes away two finished tutorials, so the account counts as one that is still being led.
        account.Tutorials.ExceptWith([DATA_TUTORIAL._enTutorialLevel.Tutorial_16, DATA_TUTORIAL._enTutorialLevel.Tutorial_END]);
    }, player =>
    {
        var (lobby, bar) = (player.Finds<MainMenuWindow>(), player.Finds<UpperMenuParts>());
        player.Picture("lobby-locked").Press(Key.Escape).Wait(0.2f);
        // For such a player Escape does nothing in the lobby, where a veteran would be asked about
        // quitting.
        Assert.False(Screen.Shows("Quit the game?"));

        MenuButton[] locked = [lobby.m_ButtonTeam, lobby.m_ButtonDungeon, lobby.m_ButtonFriend, bar.diaPlusButton];
        // The locked buttons stay visible but are off, among them the one that buys diamonds.
        Assert.All(locked, button => Assert.Equal(ButtonState.Off, button.state));
        Assert.Equal(ButtonState.On, lobby.m_ButtonAdventure.state);
    });

    /// <summary>
    /// Expects an icon that has its picture; one without fails in the checks that use it.
    /// </summary>
    private static Texture Head(CreatureIcon icon) => icon.m_Creature2DSprite!.Texture!;

    /// <summary>
    /// Sets the balance on the server before the game begins, so the mirror starts out with three.
    /// </summary>
    private static void LeaveThreeKeys(Server.Account account) => account.SetBalance(_enWealthType.eWEALTHTYPE_KEY, 3);

    private static bool IsRead((BUNDLELIST Bundle, string Template) template) =>
        Bundle.Find($"{template.Bundle}")!.HasRead(template.Template);

    /// <summary>
    /// Goes through the places in order and takes all their children, so a position in this list is
    /// a place of the team.
    /// </summary>
    private static List<SceneObject> Models() => [.. StandPoints.SelectMany(point => point.Children)];

    /// <summary>
    /// A model acts when it is playing something other than its standing clip; the answers come in
    /// the order of the places.
    /// </summary>
    private static IEnumerable<bool> Acting() => Models().Select(model => !model.GetBelow<ClipPlayer>()!.IsPlaying("Stand"));

    private static IEnumerable<SceneObject> StandPoints => UIControlManager.instance.m_MainMenuMyAttackTeam3DObj.Children;

    /// <summary>
    /// Climbs from the item to the root and is true only if every object on the way is active. Any
    /// hidden ancestor hides the label as well.
    /// </summary>
    private static bool IsShownInTemplate(SceneObject item) => item.Active && (item.Parent == null || IsShownInTemplate(item.Parent));

    /// <summary>How many characters a copy of the label, off the stage, has to draw to show a text.</summary>
    private static int CharactersLacking(TextLabel label, string text, int? fontSize = null)
    {
        // A copy is measured, so that the template's own label keeps its text and size for
        // whatever opens it later.
        var copy = label.Owner.CloneDraft().Get<TextLabel>()!;
        (copy.Text, copy.FontSize) = (text, fontSize ?? copy.FontSize);
        return copy.PrepareLetters();
    }

    /// <summary>Every picture that a template shows, hidden parts included, was sent ahead of its opening.</summary>
    internal static void AssertPicturesSentAhead(SceneObject template)
    {
        // Each picture is counted once, and widgets that show none are left out.
        var pictures = template.Subtree().SelectMany(item => item.Components).OfType<SpriteWidget>().Select(widget => widget.Shown?.Texture)
            .OfType<Texture>().Distinct().ToList();
        // A template without pictures would pass the next check unseen, so it fails here.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, texture => Assert.Contains(texture, UIControlManager.instance.ReadAhead.ShownTextures));
    }
}
