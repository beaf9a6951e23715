/*
 * Shows fixed rules: Init fills the title, the button and three pairs of heading and paragraph
 * from the string table, and no server data is involved. GuildRaidReady makes the popup on the
 * first request, calls Init once and keeps it for later openings.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The guild raid's rules in three paragraphs: score, tickets and rewards.</summary>
public sealed class GuildRaidInfoPopup : UIWindow
{
    public static readonly PanelDeclaration<GuildRaidInfoPopup> Panel = new(BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidInfoPopup));

    public SceneObject _CloseButton;
    public TextLabel _CloseButtonLabel;
    public TextLabel _TitleLabel;
    public TextLabel _Content1TitleLabel;
    public TextLabel _Content1Label;
    public TextLabel _Content2TitleLabel;
    public TextLabel _Content2Label;
    public TextLabel _Content3TitleLabel;
    public TextLabel _Content3Label;

    public override void Init()
    {
        _CloseButtonLabel.Text = GetData(GeneralText.OK);
        _TitleLabel.Text = GetData(GeneralText.RaidRules);
        (_Content1TitleLabel.Text, _Content1Label.Text) =
            (GetData(GeneralText.GuildRaidRuleScore), GetData(GeneralText.GuildRaidRuleScoreMore));
        (_Content2TitleLabel.Text, _Content2Label.Text) =
            (GetData(GeneralText.GuildRaidRuleTickets), GetData(GeneralText.GuildRaidRuleTicketsMore));
        (_Content3TitleLabel.Text, _Content3Label.Text) =
            (GetData(GeneralText.GuildRaidRuleRewards), GetData(GeneralText.GuildRaidRuleRewardsMore));
    }

    /// <summary>
    /// The handler is the one inherited from the window base, so the button closes the popup the
    /// same way as going back does. It is assigned, not added, and OnDestroyed takes it away again.
    /// </summary>
    protected override void OnCreated() => PointerEvents.Of(_CloseButton).Click = OnClickBack;

    protected override void OnDestroyed() => PointerEvents.Of(_CloseButton).Click = null;
}
