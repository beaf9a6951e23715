namespace Thistlecrown.Client;

// The guild button leads a member to the guild's own page. Once the lobby has read the guild's templates and sent their pictures, that
// page is made ahead, hidden, for an account with a guild, and the letters that it writes by itself drawn, a few dozen a frame, so
// that the guild's answer only fills it in. The page goes with the lobby, unless the lobby goes for the guild; the answer lets it go
// where the account has no guild after all.
public sealed partial class MainMenuWindow
{
    private IEnumerator<int>? guildPageLetters;
    private bool guildPageDrawn;
    private bool leavesForGuild;

    private void MakeGuildPageAhead(bool isIdle)
    {
        if (!isIdle || guildPageDrawn || Account.GuildKey == 0) return;

        var page = Manager.MadeAhead<MyGuildMain>(enUIType.MYGUILDMAIN);
        if (page == null)
        {
            if (Manager.HasReadAhead(enUIType.MYGUILDMAIN)) MyGuildMain.MakeAhead(Manager);
            return;
        }

        guildPageLetters ??= LettersAhead.OfShown(page.Owner).GetEnumerator();
        if (LettersAhead.DrawSome(guildPageLetters, LettersAhead.MostPerFrame)) (guildPageLetters, guildPageDrawn) = (null, true);
    }

    private void LetGuildPageGo()
    {
        guildPageLetters?.Dispose();
        (guildPageLetters, guildPageDrawn) = (null, false);
        if (!leavesForGuild && Manager != null) Manager.DropMadeAhead(enUIType.MYGUILDMAIN);
    }
}
