/*
 * Exercises the menu scene's UIControlManager together with GameSceneManager, the message box and
 * the screen cover. Tests that need the menu call EnterMenu first, since Manager comes from that
 * scene, and then build bare windows and pop-ups with OpenWindow and OpenPopup, so no real content
 * gets in the way. Their input goes through the player, mostly as presses of Escape, and the open
 * or destroyed state of the windows is read afterwards. The tests of the declarations need no
 * menu: they compare the declared windows and panels with the templates in the bundles.
 */
namespace Thistlecrown.Journeys;

/// <summary>The menu scene's windows, pop-ups and back key, tried on windows that have no content.</summary>
public sealed class WindowTests : Journey
{
    /// <summary>
    /// Read afresh on each use, because the manager is destroyed with its scene; a copy kept in a
    /// local goes stale after a scene change.
    /// </summary>
    private static UIControlManager Manager => UIControlManager.instance;

    [Fact]
    public void Escape_closes_the_message_then_the_popups_then_the_highest_window() => OnStage(player =>
    {
        EnterMenu(player);
        // The depths are 5, 9 and 7 in order of opening, so closing by depth and closing by age
        // would pick different windows.
        var lowest = OpenWindow(enUIType.MYINFO, depth: 5);
        var highest = OpenWindow(enUIType.ITEM, depth: 9);
        var middle = OpenWindow(enUIType.SKYGARDEN, depth: 7);
        middle.CloseUI();
        var (older, newer) = (OpenPopup(), OpenPopup());
        var answers = new List<enSystemMessageFlag>();
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, "Sell", "Really?", answers.Add);

        // The message box takes the first press and counts it as NO, while both pop-ups stay.
        player.Press(Key.Escape);
        Assert.Equal([enSystemMessageFlag.NO], answers);
        Assert.True(newer.IsOpen);

        player.Press(Key.Escape);
        Assert.Equal((true, false), (older.IsOpen, newer.IsOpen));

        player.Press(Key.Escape);
        Assert.Equal((false, true), (older.IsOpen, highest.IsOpen));

        // Leaving depth 9 destroys that window and opens the next one down, depth 7, although it
        // was closed earlier. It also becomes the current window type.
        player.Press(Key.Escape);
        // The local still holds the reference; == gives true because the window has been
        // destroyed.
        Assert.True(highest == null);
        Assert.Equal((true, enUIType.SKYGARDEN), (middle.IsOpen, GameSceneManager.Instance.CurrentUIType));

        // OnClickBack now returns false, which must end the key's effect: neither this window nor
        // the lower one may close.
        middle.Stays = true;
        player.Press(Key.Escape);
        Assert.True(middle.IsOpen && lowest.IsOpen);
    });

    [Fact]
    public void The_stack_drops_popups_that_are_closed_or_destroyed_and_stops_at_a_busy_one() => OnStage(player =>
    {
        EnterMenu(player);
        // From the bottom of the stack to its top. The two that are dropped lie on either side of
        // the busy one, so dead entries are met both at the top and in the middle.
        var (bottom, closed, busy, destroyed) = (OpenPopup(), OpenPopup(), OpenPopup(), OpenPopup());
        // It was already opened by OpenPopup. Opening it again must not cost a second Escape later
        // on.
        busy.OpenUI();
        closed.CloseUI();
        // The object goes without a CloseUI call, so a dead entry may still lie on top of the
        // stack.
        destroyed.Owner.DestroyNow();

        // The press gets past the destroyed pop-up and ends at the busy one; it must not go on to
        // close the bottom one in its place.
        busy.IsBusy = true;
        player.Press(Key.Escape);
        Assert.True(busy.IsOpen && bottom.IsOpen);

        busy.IsBusy = false;
        player.Press(Key.Escape);
        Assert.Equal((false, true), (busy.IsOpen, bottom.IsOpen));

        // The pop-up closed earlier lies between, and is passed over within this one press.
        player.Press(Key.Escape);
        Assert.False(bottom.IsOpen);
    });

    [Theory]
    [InlineData("request")]
    [InlineData("reconnect")]
    [InlineData("action")]
    [InlineData("first stages")]
    public void Escape_is_ignored_during(string hindrance) => OnStage(player =>
    {
        EnterMenu(player);
        var popup = OpenPopup();
        // True puts the hindrance in place and false takes it away. The last case is turned round,
        // since a new player is one whose first stages are not cleared. The method groups bind the
        // manager that exists at this moment, so the menu must have been entered.
        Action<bool> hinder = hindrance switch
        {
            "request" => Manager.ShowLoading,
            "reconnect" => GameSceneManager.Instance.ShowLoadingDisconnect,
            "action" => Manager.ActiveAction,
            _ => isNew => SetFirstStagesCleared(!isNew),
        };

        hinder(true);
        player.Press(Key.Escape);
        Assert.True(popup.IsOpen);

        // The same pop-up closing now shows that the hindrance, and nothing else, held the key
        // back.
        hinder(false);
        player.Press(Key.Escape);
        Assert.False(popup.IsOpen);
    });

    [Fact]
    public void An_overlay_brings_back_only_the_windows_that_it_hid() => OnStage(player =>
    {
        EnterMenu(player);
        var (open, closed) = (OpenWindow(enUIType.MYINFO, 5), OpenWindow(enUIType.ITEM, 6));
        var (spared, _) = (OpenWindow(enUIType.RESULT3D, 7), OpenWindow(enUIType.SKYGARDEN, 8));
        // Closed before the overlay comes, so the overlay does not hide it and must not bring it
        // back.
        closed.CloseUI();

        // The argument names the window to spare; the other open ones are hidden.
        Manager.InActiveWindow(enUIType.RESULT3D);
        Assert.Equal((false, true), (open.IsOpen, spared.IsOpen));

        // A hidden window may be removed while the overlay is up, and ActiveWindow has to cope
        // with its absence.
        Manager.RemoveWindow(enUIType.SKYGARDEN);
        Manager.ActiveWindow();
        Assert.Equal((true, false), (open.IsOpen, closed.IsOpen));
    });

    [Fact]
    public void Every_declared_window_is_a_template_of_its_bundle_that_holds_its_component() => Isolated(() =>
    {
        // Without this check an empty catalogue would pass, as the loop would have nothing to
        // test.
        Assert.NotEmpty(WindowDeclaration.All);
        foreach (var (type, declared) in WindowDeclaration.All)
        {
            var bundle = Bundle.Find(declared.Bundle.ToString());
            // A missing bundle makes the left side null, which is not equal to true, so the test
            // fails with its message and not with a null reference. The bundle! below relies on
            // this check.
            Assert.True(bundle?.Names.Contains(declared.Template) == true,
                $"{type}: {declared.Bundle} has no template {declared.Template}");
            var template = bundle!.Load<SceneObject>(declared.Template)!;
            // A component derived from the declared one also passes, wherever it sits in the
            // template.
            Assert.True(template.All<UIWindow>().Any(declared.Component.IsInstanceOfType),
                $"{type}: {declared.Template} has no {declared.Component.Name}");
            // The catalogue's key and the type inside the declaration are separate values and must
            // agree.
            Assert.Equal(type, declared.Type);
        }
    });

    [Fact]
    public void Every_declared_panel_is_a_template_of_its_bundle_that_holds_its_component_and_is_declared_once() => Isolated(() =>
    {
        Assert.NotEmpty(PanelDeclaration.All);
        foreach (var declared in PanelDeclaration.All)
        {
            var bundle = Bundle.Find(declared.Bundle.ToString());
            Assert.True(bundle?.Names.Contains(declared.Template) == true, $"{declared.Bundle} has no template {declared.Template}");
            var template = bundle!.Load<SceneObject>(declared.Template)!;
            Assert.True(template.All<Component>().Any(declared.Component.IsInstanceOfType),
                $"{declared}: the template has no {declared.Component.Name}");
        }
        // Two panels count as the same when their texts are equal: such a pair forms a group of 2
        // and its text is reported, while a text used once forms a group of 1 and drops out.
        var twice = PanelDeclaration.All.GroupBy(declared => declared.ToString()).Where(same => same.Count() > 1).Select(same => same.Key);
        Assert.Empty(twice);
    });

    [Fact]
    public void What_a_declaration_leads_to_is_declared_and_read_from_its_own_component() => Isolated(() =>
    {
        // Windows and panels are brought to one shape, so that a single loop can check both.
        // Declarations that lead nowhere are left out.
        var leading = WindowDeclaration.All.Values.Select(declared => (Name: $"{declared.Type}", declared.Component, declared.LeadsTo))
            .Concat(PanelDeclaration.All.Select(declared => (Name: $"{declared}", declared.Component, declared.LeadsTo)))
            .Where(declared => declared.LeadsTo.Length > 0).ToList();
        Assert.NotEmpty(leading);
        foreach (var (name, component, leadsTo) in leading)
        {
            foreach (var step in leadsTo)
            {
                // Reads as an implication: only a Window or Shown step needs its window declared,
                // and a step of another kind passes whatever its Window holds.
                Assert.True(step.Kind is not (AheadKind.Window or AheadKind.Shown) || WindowDeclaration.All.ContainsKey(step.Window),
                    $"{name} leads to {step.Window}, which nothing declares");
                // A step without panels passes, because there is nothing to look up.
                Assert.All(step.Panels, panel => Assert.Contains(panel, PanelDeclaration.All));
                // A step with an Of type reads from the declaring component, which must therefore
                // be that type or derive from it. Null means there is no such demand.
                Assert.True(step.Of == null || step.Of.IsAssignableFrom(component), $"{name}: a {step.Kind} step reads a {step.Of?.Name}");
            }
        }
    });

    [Fact]
    public void A_window_type_that_nothing_declares_is_logged_as_an_error() => OnStage(player =>
    {
        EnterMenu(player);
        var logged = new List<string>();
        var sink = Log.Sink;
        // The sink is shared by the whole program, so it must go back in the finally block;
        // otherwise later log lines would still land in this list.
        Log.Sink = (level, text) => logged.Add($"{level} {text}");
        try
        {
            Manager.ShowWindow(enUIType.SKYGARDEN);
        }
        finally
        {
            Log.Sink = sink;
        }

        // The whole list is compared, so a second log line would fail the test as well.
        Assert.Equal(["Error No window is declared for SKYGARDEN; declare one beside its component."], logged);
        Assert.Null(Manager.GetWindow(enUIType.SKYGARDEN));
    });

    [Fact]
    public void A_declared_window_opens_once_and_arranges_the_scene_as_declared() => Play(Start.Veteran, player =>
    {
        var camera = Manager.Camera3D.Owner;

        Manager.ShowWindow(enUIType.BOOK);
        var book = Manager.GetWindow<BookWindow>(enUIType.BOOK)!;
        // The second call must neither close the window nor put another in its place.
        Manager.ShowWindow(enUIType.BOOK);

        Assert.True(book.IsOpen);
        Assert.Same(book, Manager.GetWindow(enUIType.BOOK));
        Assert.Equal(WindowDeclaration.ModelDepth, camera.LocalPosition.Z);
        Assert.False(Manager.m_MainMenuMyAttackTeam3DObj.Active);
    });

    [Fact]
    public void The_lights_gain_a_layer_and_lose_it_again() => OnStage(player =>
    {
        EnterMenu(player);
        var light = Manager.m_DEFAULTLIGHT2!;
        var before = light.CullingMask;

        Manager.AddLightCullingMask(enRenderLayer.UI);
        // XOR leaves just the bits that changed. For a layer numbered 2, a mask of 0b001 becomes
        // 0b101 and the XOR is 0b100. Had the UI bit been set before, the result would be 0 and
        // the check would fail.
        Assert.Equal(1 << (int)enRenderLayer.UI, light.CullingMask ^ before);

        Manager.OriginLightCullingMask();
        Assert.Equal(before, light.CullingMask);
    });

    [Fact]
    public void The_message_box_answers_once_and_only_for_the_latest_message() => OnStage(player =>
    {
        EnterMenu(player);
        var answers = new List<string>();
        var box = SystemPopupWindow.Instance;
        box.OpenSystemPopUp(enSystemPopupType.Ok, "Notice", "Your keys are full.", answer => answers.Add($"first {answer}"));
        // Replaces the message above before it is answered, so the first callback must never run.
        box.OpenSystemPopUp(enSystemPopupType.YesNo, "Notice", "Leave the guild?", answer => answers.Add($"{answer}"));

        // The spot is kept because the button is gone after the first click, and the second click
        // has to hit the same place.
        var yes = player.Picture("message-box").Aim("Yes");
        player.ClickAt(yes).SeesNo("Leave the guild?").ClickAt(yes).Press(Key.Escape);

        Assert.Equal(["YES"], answers);
    });

    [Fact]
    public void A_message_opened_by_an_answer_goes_with_the_box_and_does_not_keep_the_back_key() => OnStage(player =>
    {
        EnterMenu(player);
        var box = SystemPopupWindow.Instance;
        // The callback runs while the box is still closing, so the second message is set on a box
        // that is about to go.
        box.OpenSystemPopUp(enSystemPopupType.Ok, "Notice", "First", _ => box.SetSystemPopup(enSystemPopupType.Ok, "Notice", "Second"));

        // With zero seconds there is no time for the second message to fade or to be closed by
        // something else.
        player.Click("OK").SeesNo("Second", seconds: 0);
        Assert.False(box.IsOpen);
    });

    [Fact]
    public void The_maintenance_notice_cannot_be_replaced_and_ends_the_game() => OnStage(player =>
    {
        EnterMenu(player);
        GameSceneManager.Instance.OnCloseServerCheckTime("Back at noon.");
        // Both ways of opening another message are tried, and the notice must outlast them, since
        // its OK is what ends the game.
        SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, "Notice", "Something else");
        SystemPopupWindow.Instance.OpenSystemServerPopup(enSystemPopupType.YesNo, "Notice", "And more");

        player.Sees("Back at noon.").Click("OK");

        Assert.True(App.HasQuit);
    });

    [Fact]
    public void Time_runs_again_when_the_pause_notice_is_answered_or_replaced() => OnStage(player =>
    {
        EnterMenu(player);
        var box = SystemPopupWindow.Instance;
        // A scale other than 1 tells putting the old speed back from merely setting normal speed.
        Clock.Scale = 2;

        box.ShowPauseNotice();
        // The clock already stands at 0 here. If this call remembered the current scale again, the
        // answer would put back 0 and the game would stay frozen.
        box.ShowPauseNotice();
        Assert.Equal(0, Clock.Scale);
        player.Click("OK");
        Assert.Equal(2, Clock.Scale);

        box.ShowPauseNotice();
        // Replacing the notice gives no answer to it, yet the clock must run at 2 again.
        box.CouponPopUp();
        Assert.Equal(2, Clock.Scale);

        player.Click("CouponCode").Type(" WELCOME ").Picture("coupon");
        // The spaces typed around the code are cut off.
        Assert.Equal("WELCOME", box.m_CouponPopupContent.Code);
        player.Click("Cancel").SeesNo("Coupon");
    });

    [Fact]
    public void Only_a_reconnect_shows_the_loading_indicator() => OnStage(player =>
    {
        EnterMenu(player);
        // This blocks the back key, as the Escape test shows, but puts nothing on the screen.
        Manager.ShowLoading(true);
        Assert.True(Scenes.FindFirst<LoadingWindow>() == null);

        GameSceneManager.Instance.ShowLoadingDisconnect(true);
        player.Picture("reconnecting");
        Assert.Equal((true, 0f), (player.Finds<LoadingWindow>()._LoadingBar.ActiveInTree, Clock.Scale));

        // The message must stay within reach of a click while the indicator is up and the clock
        // stands still.
        SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, "Notice", "The server is gone.");
        player.Click("OK").SeesNo("The server is gone.");
    });

    [Fact]
    public void An_empty_achievement_alarm_makes_no_banner() => OnStage(player =>
    {
        EnterMenu(player);
        // A template is supplied so that a missing one cannot be the reason why no banner appears.
        TestContent.UseAsset(BUNDLELIST.PREFABS_UI_ACHIEVEMENT, "AchieveComplete", SceneObject.Draft("AchieveComplete"));

        GameSceneManager.Instance.CreateAchieveComplete(new _stAcv_AlramAck());

        Assert.True(Scenes.Find("AchieveComplete") == null);
    });

    /// <summary>
    /// The template has position 8 and scale 4, its parent scale 2. Default resets the clone to 0
    /// and 1, and OriginValue copies 8 and 4 as local values. IgnoreValue keeps the size and place
    /// in the world, so both are divided by the parent's scale: 8 / 2 = 4 and 4 / 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(SetTransformType.Default, 0, 1)]
    [InlineData(SetTransformType.OriginValue, 8, 4)]
    [InlineData(SetTransformType.IgnoreValue, 4, 2)]
    public void A_clone_takes_its_parent_as_its_mode_says(SetTransformType mode, float x, float scale) => Isolated(() =>
    {
        var (template, parent) = (SceneObject.Draft("Template"), SceneObject.Spawn("Parent"));
        (template.LocalPosition, template.LocalScale, parent.LocalScale) = (new(8, 0, 0), new(4), new(2));

        var clone = UIResourceMgr.InstantiateGameObject(template, parent, mode)!;

        Assert.Equal((x, scale), (clone.LocalPosition.X, clone.LocalScale.X));
    });

    [Fact]
    public void Kinds_without_a_bundle_load_nothing_and_report_nothing() => Isolated(() =>
    {
        var loader = BattleResourceManager.instance;
        TestContent.UseAsset(BUNDLELIST.PREFABS_ETC_MARK, "Mark", SceneObject.Draft("Mark"));

        Assert.Null(loader.LoadResrouceGameObject("Mark", BattlePathType.Texture));
        Assert.Null(loader.LoadResrouceGameObject("Mark", BattlePathType.Creature));
        Assert.Null(ResourceBundle.intance.ResourceObject<SceneObject>((BUNDLELIST)250, "Mark"));
        // The same name loads here, so the nulls above come from the kind and not from a missing
        // asset.
        Assert.NotNull(loader.LoadResrouceGameObject("Mark", BattlePathType.Mark));
    });

    /// <summary>
    /// In the first case the blanks are trimmed and the kind picks the bundle. In the second the
    /// part before the comma names the bundle and overrides the kind, and the third part is not
    /// used. In the last two the kind leads to no bundle that holds the file.
    /// </summary>
    [Theory]
    [InlineData(" Range \t", RootInfoPath.SkillRange, true)]
    [InlineData("TABLE_SKILLRANGE,Range,ignored", RootInfoPath.StageInfo, true)]
    [InlineData("Range", RootInfoPath.StageInfo, false)]
    [InlineData("Range", RootInfoPath.BossTileRange, false)]
    public void A_data_file_is_found_by_its_kind_or_by_the_bundle_that_its_name_gives(string name, RootInfoPath kind, bool found) =>
        Isolated(() =>
        {
            TestContent.UseAsset(BUNDLELIST.TABLE_SKILLRANGE, "Range", new BytesAsset([7]));
            var file = BattleResourceManager.instance.LoadResrouceText(name, kind);
            Assert.Equal(found ? [7] : null, file?.GetBytes());
        });

    [Fact]
    public void The_cover_fades_across_a_scene_change() => OnStage(player =>
    {
        EnterMenu(player);
        // Kept so that the test can see when the old scene's manager is destroyed.
        var left = Manager;
        var cover = ScreenCover.GetScreenCover();
        var alphasAtCallback = new List<float>();
        cover.StartToEndCover(SwitchScene, Manager.m_pAnchorTrans, 0.04f);
        // The cover hangs below an anchor of the scene that is about to go, and has to outlive it.
        cover.KeepAcrossScenes();
        Assert.True(Manager.IsStopBackButtonActive);

        // The wait ends with the old scene gone and the fade under way, so the alpha must lie
        // between full and clear.
        player.WaitUntil(() => left == null, seconds: 0.5f).Wait(0.1f).Picture("cover", settle: 0);
        Assert.InRange(cover.uiSprite.Alpha, 0.5f, 0.9f);

        // It no longer takes clicks once it is clear, though it is removed only a second later.
        player.WaitUntil(() => cover.uiSprite.Alpha == 0, seconds: 0.5f);
        SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, "Notice", "Welcome back.");
        player.Click("OK");
        // OK could be clicked although the cover still exists, so a clear cover lets clicks
        // through.
        Assert.True(cover != null);

        player.WaitUntil(() => cover == null, seconds: 1.1f);
        // One entry of 1 means that the callback ran once, at full cover, so the change of scene
        // was hidden.
        Assert.Equal([1f], alphasAtCallback);

        void SwitchScene()
        {
            alphasAtCallback.Add(cover.uiSprite.Alpha);
            GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, SceneUIOpenType.None);
        }
    });

    /// <summary>
    /// The stages are marked as cleared first, because the back key is ignored for a player who has
    /// not finished them.
    /// </summary>
    private static void EnterMenu(Player player)
    {
        SetFirstStagesCleared(true);
        GameSceneManager.Instance.Init();
        GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, SceneUIOpenType.None);
        player.Finds<SystemPopupWindow>();
    }

    /// <summary>
    /// Replaces the whole list under key 1: either the single last tutorial stage, cleared, or no
    /// stage at all.
    /// </summary>
    private static void SetFirstStagesCleared(bool cleared) => UserInfo.Instance.UserGameStageInfo.m_mapMyStageInfo[1] =
        cleared ? [new() { m_enStage = GameRule.ForceTutorialLastStage, m_enClearType = _enClearState.enClearState_Clear }] : [];

    /// <summary>
    /// The depth is set before the manager learns of the window, so the window is never registered
    /// without its rank.
    /// </summary>
    private static BareWindow OpenWindow(enUIType type, int depth)
    {
        var window = Manager.m_pContentTrans.AddChild(type.ToString()).Add<BareWindow>();
        window.Owner.Add<WidgetPanel>().Depth = depth;
        Manager.AddWindow(type, window);
        window.OpenUI();
        return window;
    }

    private static BarePopup OpenPopup()
    {
        var popup = Manager.m_pContentTrans.AddChild("Popup").Add<BarePopup>();
        popup.OpenUI();
        return popup;
    }

    /// <summary>A window without widgets, which can refuse to be left.</summary>
    private sealed class BareWindow : UIWindow
    {
        public bool Stays { get; set; }

        public override bool OnClickBack() => !Stays;
    }

    /// <summary>A pop-up without widgets, which can be made busy.</summary>
    private sealed class BarePopup : UIWindowPopup
    {
        /// <summary>
        /// Sets the inherited flag that makes the back key stop at this pop-up.
        /// </summary>
        public bool IsBusy { set => m_bAction = value; }
    }
}
