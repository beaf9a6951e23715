/*
 * Covers what happens between the patch screen and the menu, and the ways back out: terms, guest
 * and provider logins, refused log-ons, logging off, withdrawal and adverts. Journeys about
 * logging in start from an install and click through the download first, while those that need an
 * existing account start as a veteran. Some steps go round the buttons and call the game's
 * singletons, raise a network event or put in a substitute service, so that a rare case can be
 * reached at will. Results are read from the screen, the client's singletons and the events of the
 * game under test.
 */
using static Thistlecrown.Protocol._enUserLogonResult;

namespace Thistlecrown.Journeys;

/// <summary>Terms, sign-in providers, withdrawal and adverts.</summary>
public sealed class LoginJourneys : Journey
{
    [Theory]
    [InlineData("English", "I agree")]
    [InlineData("한국어", "동의합니다")]
    [InlineData("中文", "我同意")]
    public void The_terms_need_both_ticks_before_the_nickname(string language, string agree) => PlayFromInstall(player =>
    {
        player.Click(language).Click("Download").Click("NextScene").WaitUntil(() => player.CanClick("Close"));
        player.Picture($"login-methods-{language}").Click("Close");
        // The terms window is opened directly on the logo window, after the login methods have
        // been closed.
        var logo = player.Finds<LogoWindow>();
        logo.OpenAgreementUI();

        player.Click(agree).Sees("2026-03-04").Picture($"login-terms-{language}").Click("Accept").SeesNo("2026-03-04");
        // One accepted text must not be enough, so no nickname window may exist yet. The second
        // box, at index 1, then brings it up.
        Assert.True(logo.NickNameUI == null);
        player.Click(agree, index: 1).Click("Accept").Finds<NickNameUI>();
        player.Picture($"login-nickname-{language}");
    });

    /// <summary>
    /// The server gives a connection half a minute to log on; a player who takes longer over the name outlasts it, the game
    /// connects anew meanwhile, and the name still makes the account.
    /// </summary>
    [Fact]
    public void A_player_who_takes_long_over_the_name_still_makes_the_account() => PlayFromInstall(player =>
    {
        // Counts the server's notes about connections closed for not logging on in time. Without
        // this count the journey could pass although the connection had never been lost.
        var closed = 0;
        player.Game.Noted += text => closed += text.Contains("did not log on in time", StringComparison.Ordinal) ? 1 : 0;
        player.Click("English").Click("OK").Click("NextScene").Click("Play as Guest").Click("Yes").Finds<NickNameUI>();
        // With 45 seconds against the server's 30, the close falls within the wait and leaves
        // about 15 seconds for connecting anew. The nickname window must still be there
        // afterwards.
        player.Wait(45f).Finds<NickNameUI>();
        Assert.True(closed > 0, "The server never closed the connection that waited.");

        player.Click("Nickname").Type("Tansy").Click("Connect").Sees("Start Game").Click("Start Game");
        player.WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.MainMenuScene)).Wait(1f);
        Assert.Equal("Tansy", UserInfo.Instance.NickName);
    });

    [Fact]
    public void A_providers_id_makes_a_linked_account() => PlayFromInstall(player =>
    {
        player.Click("English").Click("OK").Click("NextScene").Click("Close");
        // The provider window is created straight from its prefab under the login anchor, so the
        // journey needs no real provider.
        UIResourceMgr.InstantiatePrefab("Prefabs/FakeLoginWindowUI", Scenes.Find(NetWorkGameObjectBase.LoginAnchorPath));
        // The first try, with "abc", must leave the window open, because its Id field is clicked
        // again. End puts the caret behind the text, so "d" makes it "abcd", the id that is
        // expected in the saved login below.
        player.Click("Id").Type("abc").Click("Google").Click("Id").Press(Key.End).Type("d").Click("Google");
        player.Click("Nickname").Type("Tansy").Click("Connect").Sees("Start Game");
        Assert.True(ExternalLoginManager.Instance.IsCompletedLinkedAccount);
        Assert.Equal("abcd", FileManager.instance.LoadLoginData(enSaveFileType.UserLoginInfo, _enAccessMethod.enAccessMethod_None).LoginID);
    }, trustsProviderIds: true);

    [Fact]
    public void A_social_login_keeps_its_user_id_out_of_the_log() => PlayFromInstall(player =>
    {
        const string userId = "fb-7731";
        // The substitute has to be in place before the provider's button is clicked, since that
        // click starts the login.
        OutsideServices.SocialLogin = new SignedInSocialLogin(userId);
        var lines = new List<string>();
        // The new sink records each line and passes it on to the previous one, so whatever
        // listened before still gets the log.
        var watch = Log.Sink;
        Log.Sink = (level, text) =>
        {
            lines.Add(text);
            watch(level, text);
        };

        player.Click("English").Click("OK").Click("NextScene").Click("Facebook");
        player.Click("Nickname").Type("Tansy").Click("Connect").Sees("Start Game");

        // Shows first that the id really reached the login and the saved data. Otherwise its
        // absence from the log would prove nothing.
        Assert.Equal((_enAccessMethod.enAccessMethod_FaceBook, userId),
            (ExternalLoginManager.Instance.enUserAccess, FileManager.instance.LoadData<string>(enSaveFileType.UserLoginInfo)));
        Assert.DoesNotContain(lines, line => line.Contains(userId));
    }, trustsProviderIds: true);

    [Fact]
    public void Quitting_from_the_menu_logs_off() => Play(Start.Veteran, player =>
    {
        var loggedOff = false;
        // The pattern matches a request whose single argument is a log-off message. The |= keeps
        // the flag set when other requests follow.
        player.Game.Served += (request, _) => loggedOff |= request.Arguments is [_stUserLogoffReq];

        player.Press(Key.Escape).Click("Yes");
        // The server may still be working on the request when the click returns, so the flag is
        // read after it has become idle.
        player.Game.Server.WaitUntilIdle();

        Assert.True(App.HasQuit && loggedOff);
    });

    /// <summary>
    /// The flag tells whether confirming the message ends the game: a plain OK without a record
    /// leaves it running, while a block or a version mismatch quits.
    /// </summary>
    [Theory]
    [InlineData(enUserLogonResult_OK, false)]
    [InlineData(enUserLogonResult_Block, true)]
    [InlineData(enUserLogonResult_ClientCodeVersionMissmatch, true)]
    public void A_log_on_result_without_a_record_is_shown(_enUserLogonResult result, bool endsTheGame) => PlayFromInstall(player =>
    {
        // Gives the version mismatch a store page to open, which the last assertion counts.
        Settings.Set(UtilFunc.StoreAddressKey, "https://store.thistlecrown.example/");
        player.Click("English").Click("OK").Click("NextScene").Click("Close");

        // Raises the login event by hand with a null record, so no server has to be brought to
        // answer like this.
        CNetManager.Instance.OnCompletedUserLoginEvent!(result, null);
        Assert.False(player.CanClick("GameStart"));
        player.Click("Ok");
        Assert.Equal(endsTheGame, App.HasQuit);
        // Compares two truths: for the version mismatch exactly one address must have been opened,
        // and for the other results the count must not be one.
        Assert.Equal(result == enUserLogonResult_ClientCodeVersionMissmatch, player.Game.OpenedAddresses.Count == 1);
    });

    [Fact]
    public void A_withdrawn_account_that_logs_on_again_is_told_once_that_it_is_back() => Play(Start.Veteran, player =>
    {
        // Read before the withdrawal, which forgets the login. The id is needed again to get back
        // to the same account.
        var guestId = ExternalLoginManager.Instance.LoginUserID;
        ExternalLoginManager.Instance.ExternalAccountBackOut(UserInfo.Instance.UserAllClearStartPatchScene);
        player.WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.PatchScene));

        // A withdrawal forgets the login, so only an id from elsewhere leads back.
        player.Click("NextScene").Sees("Play as Guest");
        FileManager.instance.SaveLoginData(enSaveFileType.UserLoginInfo, _enAccessMethod.enAccessMethod_Guest, guestId);
        player.Click("Play as Guest").Click("Start Game").Sees(StringTableManager.GetData(GeneralText.AccountRestored)).Click("Ok");
        Assert.Equal(Player.Nickname, UserInfo.Instance.NickName);
        // A further start must not bring the message back: with nothing to confirm, there is no
        // "Ok" to click.
        Assert.False(player.Restart().CanClick("Ok"));
    });

    [Theory]
    [InlineData(true, ResultType.Skipped)]
    [InlineData(false, ResultType.Finished)]
    public void An_advert_rewards_only_those_who_watch_it_to_the_end(bool skips, ResultType expected) => Play(Start.Veteran, player =>
    {
        var results = new List<ResultType>();
        // Collects the results in a list instead of keeping the last one, so that a reward
        // reported twice fails the comparison. The wait of a second after the advert closes leaves
        // time for such a late report.
        TimeManager.Instance.adsManager.ShowReward(results.Add);
        player.Sees("Mushroom Tea").Picture("advert", settle: 2f);
        if (skips) player.Click("SkipAdvert");
        player.SeesNo("Mushroom Tea").Wait(1f);
        Assert.Equal([expected], results);
    });

    /// <summary>A social network on which somebody is already logged in.</summary>
    private sealed class SignedInSocialLogin(string userId) : ISocialLogin
    {
        public bool IsInitialised { get; private set; }
        /// <summary>
        /// Stays null until Initialise has run, so a login that skips initialising finds nobody
        /// logged in.
        /// </summary>
        public string? UserId => IsInitialised ? userId : null;

        /// <summary>
        /// Completes at once, inside the call. The flag is set before onDone runs, so the callback
        /// can already read UserId. onGameShown is never called.
        /// </summary>
        public void Initialise(Action onDone, Action<bool> onGameShown)
        {
            IsInitialised = true;
            onDone();
        }

        public void ReportActivated() { }

        /// <summary>
        /// Answers immediately with an empty result, whatever permission is asked for. The user's
        /// id comes from UserId.
        /// </summary>
        public void LogIn(string readPermission, Action<SocialLoginResult?> onDone) => onDone(new());
    }
}
