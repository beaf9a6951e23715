/*
 * Plays a fresh install through its first start, from the language choice to the main menu. The
 * journeys pass a script to PlayFromInstall, whose player clicks, types, waits and checks what the
 * screen shows. The order of steps is the game's own: the download question, the card game during
 * the download, the login, the nickname and then the title.
 */
namespace Thistlecrown.Journeys;

/// <summary>From a fresh install into the game.</summary>
public sealed class FirstStartJourneys : Journey
{
    [Fact]
    public void A_first_start_leads_through_download_and_nickname_to_the_menu() => PlayFromInstall(player =>
    {
        player.Sees("English").Picture("patch-language").Click("ServerChange").Picture("patch-servers");
        player.Click("Btn_Korea").Sees("Korea Server");
        player.Click("English").Sees("Additional data download required.").Picture("patch-question").Click("OK");
        player.Sees("FILE : ").Picture("patch-download", settle: 0f).Click("Deal");

        // Sorted by cardIndex, matching cards lie side by side: cards 0 and 1 score 10.
        var cards = player.Finds<CardGameUI>().Owner.AllBelow<CardItem>().OrderBy(card => card.cardIndex).ToArray();
        player.Click(cards[0]).Click(cards[1]).Sees("SCORE: 10");
        // A wrong pick costs 2 points, from 10 to 8, and a third card clicked with it changes
        // nothing more. After the pause just the first pair is still open.
        player.Click(cards[2]).Click(cards[4]).Click(cards[6]).Sees("SCORE: 8").Wait(0.5f);
        Assert.Equal(cards[..2], cards.Where(card => card.IsOpendCard));
        // In sorted order the remaining cards are clicked pair by pair, which adds 40 to the 8.
        foreach (var card in cards[2..]) player.Click(card).Wait(0.4f);
        player.Sees("SCORE: 48").WaitUntil(() => !cards.Any(card => card.IsOpendCard));
        player.WaitUntil(() => player.CanClick("NextScene")).Picture("patch-cards").Click("NextScene");

        player.Sees("present").Picture("login-logo").Sees("Play as Guest").Picture("login-methods");
        player.Click("Google").Sees("not available").Click("Ok").Click("Play as Guest").Sees("Create one now?")
            .Picture("login-guest-question").Click("Yes");
        var connect = player.Finds<NickNameUI>().m_ConnectButton.Get<PushButton>()!;
        Assert.False(connect.IsEnabled);
        player.Click("Nickname").Type("admin").Click("Connect").Sees("not allowed").Click("Ok");
        // The refused name is still in the field, so five Backspaces from its end remove the five
        // letters of "admin".
        player.Click("Nickname").Press(Key.End).Press(Key.Backspace, times: 5).Picture("login-nickname-empty");
        Assert.False(connect.IsEnabled);
        // The trailing space is typed on purpose: the stored name is compared without it at the
        // end.
        player.Type("Tansy ").Picture("login-nickname").Click("Connect");
        player.Sees("Start Game").Picture("login-title").Click("Start Game");

        player.WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.MainMenuScene)).Wait(1f);
        Assert.Equal("Tansy", UserInfo.Instance.NickName);
    });

    [Theory]
    [InlineData("English", "Additional data download required.", "CANCEL")]
    [InlineData("한국어", "다운로드 하시겠습니까?", "취소")]
    [InlineData("中文", "是否下载更多数据？", "取消")]
    public void The_download_question_speaks_the_chosen_language(string language, string question, string cancel) =>
        PlayFromInstall(player =>
    {
        player.Click(language).Sees(question).Sees(cancel).Picture($"patch-question-{language}");
        player.Click("Download").Sees("FILE : ");
    });
}
