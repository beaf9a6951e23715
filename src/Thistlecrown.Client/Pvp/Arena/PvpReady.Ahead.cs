namespace Thistlecrown.Client;

// While the arena's rankings wait for the player, what the ready window shows as it opens is made ready: the heads of the arena's
// team, which no template holds, sent to the device, and the characters of the texts that the window and its team's page write,
// drawn.
public sealed partial class PvpReady
{
    /// <summary>The heads of the arena team's members, which its icons and its page show.</summary>
    public static IEnumerable<Texture> PicturesShownFirst() => Account.CreatureTeam.Members(GameRule.TeamPVPIndex)
        .Select(member => Account.InventoryInfo.GetMyCreature(member.CreatureUniqueID)).OfType<ItemCreature>()
        .Select(creature => UtilFunc.GetCreatureDataByTID(creature.Index)?.m_szIcon).OfType<string>().Distinct()
        .Select(name => UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, name)?.Texture).OfType<Texture>();

    /// <summary>
    /// Draws the characters of the texts that the window writes as it opens, one label at a time, each step giving how many characters
    /// it drew: its own labels', the tickets held among them, and those of the arena team's page.
    /// </summary>
    public static IEnumerator<int> LettersShownFirst(SceneObject windows) => LettersAhead.Drawn(windows, copies =>
    {
        var template = ResourceBundle.intance.ResourceObject<SceneObject>(Window.Bundle, Window.Template);
        var ready = template != null ? template.Get<PvpReady>() : null;
        if (ready == null) return [];

        var most = (ulong)(CDATA_FIXED_CONSTANTS.Get(_enConstant.PvP_Ticket_Max)?.Value ?? 0);
        var texts = ready.FixedTexts().Concat(ready.TicketTexts(Account.DualTicketCount, most));
        return LettersAhead.OfTexts(copies, texts).Concat(LettersAhead.OfTeamPage(copies, GameRule.TeamPVPIndex));
    });
}
