/*
 * Opens the gallery window on a test stage and uses it as a player would, with pictures taken on
 * the way. Open takes the templates through Stored, which checks them, packs them into a bundle
 * and returns a loader by name; the window gets the same loader for its pop-up and its rows. One
 * test walks through the pages in three languages, one scrolls the ranking to both ends, and one
 * stacks two pop-ups. FillsTheView measures the ranking's rows for the scrolling test.
 */
namespace Thistlecrown.Journeys;

/// <summary>Clicks through a window that holds nearly every piece of the kit.</summary>
public sealed class GalleryJourney : Journey
{
    [Theory]
    [InlineData(TextLanguage.English)]
    [InlineData(TextLanguage.Korean)]
    [InlineData(TextLanguage.Chinese)]
    public void Every_piece_works_and_fits(TextLanguage language) => OnStage(player =>
    {
        var words = GalleryWords.In(language);
        // The language is set before the string table is initialised and before the window opens,
        // since the table's texts are compared with the screen later on.
        UserInfo.Instance.enLanguageType = (enLanguage)language;
        StringTableManager.instance.Init();
        var gallery = Open(words);

        player.Click("TextField").Type(words.Typed).Sees(words.Typed).Click(words.Check);
        player.Click("Choice").Picture($"gallery-choice-{language}").Click($"Sheet/{words.Stats[2]}");
        Assert.Equal((words.Typed, true, words.Stats[2]), (gallery.Name.Value, gallery.Check.IsChecked, gallery.Choice.Value));

        player.Hold("Gold").Sees(words.Tip).Picture($"gallery-controls-{language}").Release().SeesNo(words.Tip);

        player.Click(words.Claim).Picture($"gallery-popup-{language}");
        // The pop-up must block the tabs behind it, so the tab can be clicked only after OK has
        // closed the pop-up.
        Assert.False(player.CanClick(words.Tabs[1]));
        player.Click(words.Ok).Click(words.Tabs[1]).SeesNo(words.Check).Picture($"gallery-lists-{language}");
        player.Click(words.Tabs[2]).SeesNo("#1").Picture($"gallery-icons-{language}");

        // The controller holds the tweens back until it is started.
        player.Click(words.Tabs[3]);
        Assert.All(gallery.Fanfare.tweener, tween => Assert.False(tween.Enabled));
        player.Click("Replay");
        Assert.Equal(5, gallery.Fanfare.tweener.Count(tween => tween.Enabled));
        player.Sees("1284").Sees(StringTableManager.GetData(GeneralText.NoticeTitle)).Picture($"gallery-motion-{language}", settle: 1);
    });

    [Fact]
    public void The_ranking_scrolls_to_both_ends_with_no_gap() => OnStage(player =>
    {
        var words = GalleryWords.In(TextLanguage.English);
        var list = Open(words).Ranking;
        var middle = player.Click(words.Tabs[1]).Aim("#4");

        // Every frame of the way, the rows in view follow on from each other and fill it.
        void Glide() => player.WaitUntil(() => FillsTheView(list) && list.uiScrollView.Momentum == default);

        for (var drags = 0; !Screen.Shows($"#{GalleryWindow.RankingRows}"); drags++)
        {
            // A drag of 240 is three cells of 80, so 200 drags have room for 600 rows against the
            // 500 there are.
            Assert.True(drags < 200, "The list stopped short of its end.");
            player.Drag(middle, new(0, 240));
            Glide();
            if (drags == 8) player.Picture("gallery-scrolled", settle: 0);
        }

        for (var turns = 0; !Screen.Texts.Contains("#1"); turns++)
        {
            Assert.True(turns < 200, "The list stopped short of its start.");
            player.TurnWheel(middle, 6);
            Glide();
        }
    });

    [Fact]
    public void A_later_popup_covers_an_earlier_one_and_its_list() => OnStage(player =>
    {
        var root = TestContent.SpawnScreen();
        var (first, second) = (Popup("First").Clone(root), Popup("Second").Clone(root));
        Assert.Equal((false, true), (player.Wait(0.5f).CanClick("FirstRow"), player.CanClick("SecondRow")));

        // Switching the first pop-up off and on again must bring it, with the list inside it,
        // above the second.
        first.Active = false;
        first.Active = true;
        Assert.Equal((true, false), (player.Wait(0.5f).CanClick("FirstRow"), player.CanClick("SecondRow")));

        static SceneObject Popup(string name) => Stored(Kit.Element(name, () =>
            Kit.Modal(Kit.Dialog(400, Kit.Scroll(Kit.Button("teal").Named($"{name}Row"))))))(name);
    });

    private static bool FillsTheView(GalleryList list)
    {
        var view = list._uiPanel!.View;
        // Keeps the rows that overlap the view, topmost first because Y grows upwards. The rank is
        // read back from the row's text, so "#12" gives 12.
        var rows = list.Owner.AllBelow<GalleryRow>()
            .Select(row => (Rank: int.Parse(row.Rank.Text[1..]), Rect: row.backgroundSprite.RectIn(list.Owner)))
            .Where(row => !row.Rect.Intersect(view).IsEmpty).OrderByDescending(row => row.Rect.Y).ToList();
        // What may stay uncovered at an edge is the space between two rows plus one for rounding:
        // 80 - 74 + 1 = 7.
        var slack = list.cellHeight - rows[0].Rect.Height + 1;

        Assert.Equal(Enumerable.Range(rows[0].Rank, rows.Count), rows.Select(row => row.Rank));
        // Six rows in view must have their lower edges 80 * 5 = 400 apart from first to last.
        Assert.Equal(list.cellHeight * (rows.Count - 1), rows[0].Rect.Y - rows[^1].Rect.Y, tolerance: 1);
        Assert.True(rows[0].Rect.Max.Y + slack >= view.Max.Y && rows[^1].Rect.Y - slack <= view.Y, $"A gap near #{rows[0].Rank}.");
        return true;
    }

    private static GalleryWindow Open(GalleryWords words)
    {
        var load = Stored([.. GalleryTemplates.All]);
        var screen = TestContent.SpawnScreen();
        var gallery = UIResourceMgr.InstantiateGameObject(load("Gallery"), screen, SetTransformType.OriginValue, "Gallery")!;
        var window = gallery.Get<GalleryWindow>()!;
        window.Init(words, load);
        return window;
    }

    /// <summary>Takes templates through a bundle, as the game gets them.</summary>
    private static Func<string, SceneObject> Stored(params Template[] templates)
    {
        var made = templates.Select(template => template.Make()).ToList();
        // A field left unset is reported here by name, before it could surface as a null inside
        // the window.
        Assert.Empty(made.SelectMany(TemplateCheck.UnsetFields));
        var bundle = Bundle.Open(BundleEntry.Join("Gallery", [.. made.Select(template => BundleEntry.Encode(template.Name, template))]));
        return name => bundle.Load<SceneObject>(name)!;
    }
}
