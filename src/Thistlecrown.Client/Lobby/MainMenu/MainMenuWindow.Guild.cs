namespace Thistlecrown.Client;

// The guild button leads a member to the guild's own page and anyone else to the guilds' entrance. Once the lobby has read the guild's
// templates and sent their pictures, the page that the account's guild leads to is made ahead, hidden, and the letters that it writes
// by itself drawn, a few dozen a frame, so that the guild's answer only fills it in; not while a lesson runs, whose guide would meet the
// page before it shows, nor while the button is locked. The page goes with the lobby, unless the lobby goes for the guild; the answer
// lets it go where it names the other page.
public sealed partial class MainMenuWindow
{
    private IEnumerator<int>? guildPageLetters;
    private bool guildPageDrawn;
    private bool leavesForGuild;

    private static enUIType GuildPage => Account.GuildKey != 0 ? enUIType.MYGUILDMAIN : enUIType.GUILDMAIN;

    private void MakeGuildPageAhead(bool isIdle)
    {
        if (!isIdle || guildPageDrawn || !Tutorial.IsCompletedTutorial || m_ButtonGuild.state == ButtonState.Off) return;

        var page = Manager.MadeAhead<UIWindow>(GuildPage);
        if (page == null)
        {
            if (!Manager.ReadAhead.HasReadAhead(GuildPage)) return;

            if (GuildPage == enUIType.MYGUILDMAIN) MyGuildMain.MakeAhead(Manager);
            else GuildMain.MakeAhead(Manager);
            return;
        }

        guildPageLetters ??= LettersAhead.OfShown(page.Owner).GetEnumerator();
        if (LettersAhead.DrawSome(guildPageLetters, LettersAhead.MostPerFrame)) (guildPageLetters, guildPageDrawn) = (null, true);
    }

    private void LetGuildPageGo()
    {
        guildPageLetters?.Dispose();
        (guildPageLetters, guildPageDrawn) = (null, false);
        if (leavesForGuild || Manager == null) return;

        Manager.DropMadeAhead(enUIType.MYGUILDMAIN);
        Manager.DropMadeAhead(enUIType.GUILDMAIN);
    }
}
