/*
 * Drives the lobby's options window by clicks and typed text, then checks both what the screen
 * shows and what the client or the server holds. Each test hands its steps to Play, which gives
 * them a player to act with. Linking, logging out and deleting an account all end the lobby, so
 * those steps wait for "Adventure" to vanish and come in again before they go on. Tests that link
 * through the provider's button put SignedInServices into OutsideServices.GameServices first.
 */
namespace Thistlecrown.Journeys;

/// <summary>The lobby's options: the game's settings, the language, coupons and the account.</summary>
public sealed class OptionsJourneys : Journey
{
    private static GameOption Options => GameOption.intance;

    /// <summary>
    /// Asks for the login data at each use and keeps no copy, so an assertion after a click
    /// compares what is stored by then.
    /// </summary>
    private static _enAccessMethod SavedMethod =>
        FileManager.instance.LoadLoginData(enSaveFileType.UserLoginInfo, _enAccessMethod.enAccessMethod_None).enAccessMethod;

    [Fact]
    public void Choices_and_language_outlast_a_restart() => Play(Start.Veteran, player =>
    {
        // Music has to be playing beforehand, or its silence after the click would prove nothing.
        Assert.True(SoundManager.Instance.IsBGMPlay);
        player.Click("gear").Click("MusicOff").Click("QualityLow").Sees("High");
        Assert.False(SoundManager.Instance.IsBGMPlay);
        Assert.Equal(50, Clock.FramesPerSecond);

        // Comparing the whole list also proves that the marks of the other two languages are off.
        Assert.Equal(["English"], CurrentLanguageMarks(player));
        // PictureTabs ends on the language tab, where the next language can be clicked. The choice
        // leads back to the lobby, so the gear has to be clicked again each time.
        PictureTabs(player, "en").Click("Korean").Sees("모험").Click("gear");
        Assert.Equal(["Korean"], CurrentLanguageMarks(player));
        PictureTabs(player, "ko").Click("Chinese").Sees("冒险").Click("gear");
        // Nothing is chosen after the restart, so the Chinese text, the silence and the quality
        // can only come from what was kept.
        PictureTabs(player, "zh").Restart().Sees("冒险");
        Assert.False(SoundManager.Instance.IsBGMPlay);
        Assert.Equal(enGraphicQuality.Fast, Options.QualityOption);
    });

    [Fact]
    public void Declining_alarms_by_day_declines_those_by_night_too() => Play(Start.Veteran, player =>
    {
        player.Click("gear").Click("NightAlarm").Sees("you agreed to notifications by night").Picture("options-consent");
        // The night alarm must be on here, or the last check could pass without the day's switch
        // having touched it.
        Assert.True(Options.IsNightAlram);

        player.Click("DayAlarm").Sees("You withdrew your consent").SeesNo("You withdrew your consent", seconds: 3.5f);
        Assert.False(Options.IsDayTimeAlram || Options.IsNightAlram);
    });

    [Fact]
    public void The_options_draw_the_characters_of_the_terms_ahead_and_the_terms_open_with_none_to_draw() => Play(Start.Veteran, null,
        player =>
        {
            player.Click("gear").Click("AccountTab").Wait(1);
            Assert.Empty(player.Finds<UIControlManager>().m_pContentTrans.AllBelow<SimpleTermsOfServiceUI>(inactiveToo: true));

            // What the screen shows already is drawn once, as a player's screen is.
            Display.BuildFrame();
            // The count is a running total, so it is read after a frame has drawn the lobby's own
            // text. If it stands at 900 here, it must still be 900 once the terms are on screen.
            var before = TextLabel.CharactersDrawn;
            var terms = player.Click("Terms and privacy").Sees("Privacy Policy").Finds<SimpleTermsOfServiceUI>();
            Display.BuildFrame();
            Assert.Equal(before, TextLabel.CharactersDrawn);
            player.Picture("options-terms");
            // An empty text would need no characters either, and the equal counts would then mean
            // nothing.
            Assert.NotEqual("", terms._agreementsTextList.Label.Text);

            // Each tap makes the pop-up anew, and closing it destroys it.
            player.Click(terms._buttonTermsClose).SeesNo("Privacy Policy").Click("Terms and privacy").Sees("Privacy Policy");
            // A pop-up left over from the first tap would make two.
            Assert.Single(Scenes.FindAll<SimpleTermsOfServiceUI>());
        }, sendsAhead: true);

    [Fact]
    public void A_coupon_pays_once() => Play(Start.Veteran, player =>
    {
        var diamonds = UserInfo.Instance.iDiaCount;
        player.Click("gear").Click("AccountTab");
        Redeem("nonsense", "There is no such coupon.");
        Redeem("dia_300", "Coupon accepted!");
        // The same code in capitals counts as used, so case makes no new coupon.
        Redeem("DIA_300", "You have already used that coupon.");
        // One payment of 300 is expected from three attempts: 1,000 diamonds become 1,300, where a
        // second payment would show 1,600.
        player.Click("Close").Sees($"{diamonds + 300:N0}");

        // Ends with the account tab still in reach, so that calls can follow one another.
        void Redeem(string code, string answer) =>
            player.Click("Coupon").Click("CouponCode").Type(code).Click("Confirm").Sees(answer).Click("OK");
    });

    [Theory]
    [InlineData("Log out")]
    [InlineData("Delete account")]
    public void Leaving_returns_to_the_title_with_default_options(string way) => Play(Start.Veteran, player =>
    {
        // A guest is asked first either way, since both lose its login.
        player.Click("gear").Click("MusicOff").Click("RemindersOff").Click("AccountTab").Click(way).Click("Yes");

        player.SeesNo("Adventure").ComeIn(nickname: "Tansy").Sees("Tansy");
        Assert.True(Options.IsSoundBgm);

        // The reminders' switch is read only once in a run.
        Assert.False(Options.isOtherNew);
    });

    [Fact]
    public void A_guest_who_declines_to_log_out_keeps_the_login() => Play(Start.Veteran, player =>
    {
        player.Click("gear").Click("AccountTab").Click("Log out").Sees("can never be reached again").Picture("options-guest-log-out");
        player.Click("No").Sees("Log out").Sees("Link account");
        Assert.Equal(_enAccessMethod.enAccessMethod_Guest, SavedMethod);
    });

    [Fact]
    public void A_linked_account_logs_out_without_a_question() => Play(Start.Veteran, player =>
    {
        OutsideServices.GameServices = new SignedInServices();
        player.Click("gear").Click("AccountTab").Click("Link").Click("Google").SeesNo("Adventure").ComeIn();
        // No "Yes" is clicked, unlike for a guest, so leaving the lobby shows that the log-out
        // went through at once.
        player.Click("gear").Click("AccountTab").Click("Log out").SeesNo("Adventure").SeesNo("can never be reached again");
    }, trustsProviderIds: true);

    [Fact]
    public void A_guest_links_to_a_provider_and_keeps_the_character() => Play(Start.Veteran, player =>
    {
        OutsideServices.GameServices = new SignedInServices();
        player.Click("gear").Click("AccountTab").Click("Link").Picture("options-link").Click("Google").SeesNo("Adventure");
        Assert.Equal(_enAccessMethod.enAccessMethod_Google, SavedMethod);

        // "Stranger" is only on offer as a name for a new character; seeing the old nickname
        // proves that the guest's character was kept.
        player.ComeIn(nickname: "Stranger").Sees(Player.Nickname);
        player.Click("gear").Click("AccountTab").Sees("Account linked").Picture("options-linked").Click("Link");
        Assert.False(player.CanClick("Google"));
    }, trustsProviderIds: true);

    [Theory]
    [InlineData("Play that character", "Tansy")]
    [InlineData("Replace it with this one", Player.Nickname)]
    public void A_provider_with_a_character_lets_the_player_choose(string choice, string kept) => Play(Start.Veteran, player =>
    {
        var services = OutsideServices.GameServices = new SignedInServices();
        // The account gets the very id that SignedInServices reports, so that linking meets a
        // character that is already there.
        player.Game.Server.Edit(world =>
            world.CreateAccount("Tansy", new(_enAccessMethod.enAccessMethod_Google, services.UserName), veteran: true));

        player.Click("gear").Click("AccountTab").Click("Link").Click("Google").Sees("Tansy").Picture("options-link-choice").Click("Cancel");
        // Cancelling must leave the guest login in place, and the link can then be started afresh.
        Assert.Equal(_enAccessMethod.enAccessMethod_Guest, SavedMethod);

        player.Click("Link").Click("Google").Click(choice).Click("Yes").SeesNo("Adventure").ComeIn(nickname: "Stranger");
        // Both choices end with the provider's login; only the character's name tells them apart.
        Assert.Equal((kept, _enAccessMethod.enAccessMethod_Google), (UserInfo.Instance.NickName, SavedMethod));
    }, trustsProviderIds: true);

    [Fact]
    public void A_deleted_account_is_restored_by_signing_in_to_its_provider_again() => Play(Start.Veteran, player =>
    {
        OutsideServices.GameServices = new SignedInServices();
        player.Click("gear").Click("AccountTab").Click("Link").Click("Google").SeesNo("Adventure").ComeIn();
        player.Click("gear").Click("AccountTab").Click("Delete account").Click("Yes").SeesNo("Adventure");
        // Deletion marks the account and leaves it in the world, where FindAccount still finds it.
        player.Game.Server.Edit(world => Assert.True(world.FindAccount(Player.Nickname)!.IsWithdrawn));

        player.Click("NextScene").Click("Google").Click("GameStart").Click("Ok").Sees("Adventure").Sees(Player.Nickname);
        player.Game.Server.Edit(world => Assert.False(world.FindAccount(Player.Nickname)!.IsWithdrawn));
    }, trustsProviderIds: true);

    [Fact]
    public void A_refused_link_leaves_the_guest_as_the_saved_login() => Play(Start.Veteran, player =>
    {
        player.Click("gear").Click("AccountTab").Click("Link");
        // Hands the server's answer straight to the client, so no provider takes part. It names a
        // guest id that is not this player's.
        CNetManager.Instance.CharStub.Rmi_CharUserInfoInquiry(new()
        {
            eResult = _enCharUserInQuiryResult.enCharUserInQuiryResult_NotFoundUserNoErr,
            eAccessMethod = _enAccessMethod.enAccessMethod_Google,
            sUserID = "provider-id",
            sGuestID = "somebody else",
        });

        // The pause gives the client time to act on the answer before the saved login is read.
        player.Wait(1f).Sees("Link account");
        Assert.Equal(_enAccessMethod.enAccessMethod_Guest, SavedMethod);
    });

    /// <summary>
    /// Returns the names whose mark is active, in the fixed order of the array. The options window
    /// must be open, and a missing language item or mark throws instead of counting as unmarked.
    /// </summary>
    private static string[] CurrentLanguageMarks(Player player) =>
    [
        .. new[] { "English", "Korean", "Chinese" }
            .Where(name => player.Finds<MainMenuOptionUI>().Owner.Subtree().First(item => item.Name == name)
                .Child(MainMenuOptionUI.CurrentLanguageMark)!.Active),
    ];

    /// <summary>
    /// Expects the options to be open on the game tab. The language only names the pictures and
    /// switches nothing.
    /// </summary>
    private static Player PictureTabs(Player player, string language) => player
        .Picture($"options-game-{language}")
        .Click("AccountTab").Picture($"options-account-{language}")
        .Click("LanguageTab").Picture($"options-language-{language}");

    /// <summary>A platform on which the player is signed in.</summary>
    private sealed class SignedInServices : IGameServices
    {
        public bool IsAuthenticated => true;

        public string UserName => "provider-id";

        public void Activate() { }

        /// <summary>
        /// Reports success before it returns, so a click on the provider needs no wait for signing
        /// in.
        /// </summary>
        public void Authenticate(Action<bool, string> onDone) => onDone(true, "");

        public void ReportProgress(string achievementId, double percent) { }

        public void ReportScore(string leaderboardId, int score) { }

        public void ShowAchievements() { }
    }
}
