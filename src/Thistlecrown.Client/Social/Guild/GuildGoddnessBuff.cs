/*
 * Displays the account's active guild buff and counts down its remaining time. Init checks the end
 * time against the server clock and either hides the element or calls SetData, which fills the
 * labels and picks one for the time. OnFrame then updates that label until the buff runs out. The
 * _IsInit flag links the two: while it is false, OnFrame does nothing.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The guild buff that is running: which tribute gave it, what it adds and how long it has left.</summary>
public sealed class GuildGoddnessBuff : Component
{
    public TextLabel m_TitleLabel;
    public TextLabel[] m_BuffLabels = [];

    [RunTime] public int _LabelCount;
    [RunTime] public bool _IsInit;

    private TextLabel? _BuffDurationLabel;

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>
    /// Call it again after a new buff starts, because an expired element does not come back by
    /// itself.
    /// </summary>
    public void Init(float x, float y, float z)
    {
        _IsInit = false;
        if (TimeManager.Instance.GetServerTime() >= Account.GuildBuffEndTime)
        {
            Owner.SetShown(false);
            return;
        }

        _IsInit = true;
        Owner.SetShown(true);
        SetData(x, y, z);
    }

    public void SetData(float x, float y, float z)
    {
        Owner.LocalPosition = new(x, y, z);
        m_TitleLabel.Text = "";
        foreach (var label in m_BuffLabels) label.Text = "";
        CDATA_GUILD_TRIBUTE.LoadIfEmpty();
        CDATA_GUILD_MAIN.LoadIfEmpty();
        if (CDATA_GUILD_TRIBUTE.Get(Account.GuildBuffKind) is not { } row) return;

        var kind = Account.GuildBuffKind;
        // The account stores only the tribute, so the guild level for the title is found by
        // searching for the first level that offers this tribute; 0 is shown when none does.
        var level = CDATA_GUILD_MAIN.Rows.FirstOrDefault(each => each.enTributeFree == kind || each.enTributeGood == kind ||
            each.enTributeExtra == kind);
        m_TitleLabel.Text = string.Format(GetData(row.iBuffTitle), level?.iGuildLv ?? 0);
        _LabelCount = 0;
        foreach (var (text, fraction) in new[] { (GeneralText.BuffGoldLine, row.fbuff_Gold), (GeneralText.BuffPlayerExpLine,
            row.fbuff_Pexp), (GeneralText.BuffCreatureExpLine, row.fbuff_Cexp) })
        {
            // Buffs of zero take no label, so the used ones stay without gaps, and those beyond
            // the last label are dropped.
            if (fraction <= 0 || _LabelCount >= m_BuffLabels.Length) continue;

            m_BuffLabels[_LabelCount++].Text = string.Format(GetData(text), (fraction * 100).ToString("F2", CultureInfo.InvariantCulture));
        }

        // The time goes into the first label left over, in green. With gold and creature
        // experience but no player experience, labels 0 and 1 are taken and label 2 shows the
        // time; if none is left, no time is shown.
        _BuffDurationLabel = _LabelCount < m_BuffLabels.Length ? m_BuffLabels[_LabelCount] : null;
        if (_BuffDurationLabel != null) _BuffDurationLabel.Color = new Color(0, 1, 0, 1);
    }

    /// <summary>In the last minute the time keeps its text; when the buff ends the element hides until it is set up again.</summary>
    protected override void OnFrame()
    {
        if (!_IsInit) return;

        var left = Account.GuildBuffEndTime - TimeManager.Instance.GetServerTime();
        if (left <= TimeSpan.Zero)
        {
            Owner.SetShown(false);
            _IsInit = false;
            return;
        }

        if (_BuffDurationLabel == null) return;
        if (left.Hours >= 1) _BuffDurationLabel.Text = string.Format(GetData(GeneralText.HMLeft), left.Hours, left.Minutes);
        else if (left.Minutes >= 1) _BuffDurationLabel.Text = string.Format(GetData(GeneralText.MLeft), left.Minutes);
    }
}
