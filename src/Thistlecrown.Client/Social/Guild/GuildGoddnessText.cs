namespace Thistlecrown.Client;

/// <summary>One line of what a tribute gives.</summary>
public sealed class GuildGoddnessText : Component
{
    public static readonly PanelDeclaration<GuildGoddnessText> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildGoddnessText));

    /// <summary>The kinds of line, in the order in which a column shows them.</summary>
    public enum enGuildGoddnessText_Type
    {
        GuildExp = 1, GuildContribution = 2, BuffGold = 3, BuffCreatureExpPercent = 4, BuffRewardKey = 5,
    }

    public TextLabel m_TextLabel;

    [RunTime] public enGuildGoddnessText_Type m_TextType;

    public enGuildGoddnessText_Type TextType => m_TextType;

    public void SetText(string text, enGuildGoddnessText_Type type)
    {
        m_TextLabel.Text = text;
        m_TextType = type;
    }
}
