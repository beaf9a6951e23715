/*
 * Shows the result of an accepted tribute from the server's answer and holds the player there
 * until the fade has played. OnCreated works out how long the fade lasts, OpenUI restarts the
 * clock, and OnFrame adds up time until it sets _IsTweenEnd. OnClose ignores clicks before that;
 * afterwards it closes the pop-up and informs the MyGuild window given to Init.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The goddess accepts the tribute: which tribute it was and the buffs that it gives. It closes once it has faded in.</summary>
public sealed class GuildGoddnessConfirm : UIWindowPopup
{
    public static readonly PanelDeclaration<GuildGoddnessConfirm> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildGoddnessConfirm));

    public SceneObject m_FreeGoddessObj;
    public SceneObject m_GoodGoddessObj;
    public SceneObject m_ExtraGoddessObj;
    public TextLabel m_TributeKindLabel;
    public TextLabel[] m_BuffLabels = [];
    public TextLabel m_ContextLabel;
    public SceneObject m_CloseButton;
    public TextLabel m_CloseButtonLabel;

    /// <summary>
    /// The length of the fade including its delay, in the same unit as the frame time that _Time
    /// adds up.
    /// </summary>
    [RunTime] public float _TweenDuration;
    [RunTime] public float _Time;
    [RunTime] public bool _IsTweenEnd;

    private MyGuild? _MyGuild;

    public void Init(_stGuildAttendanceAck stAck, MyGuild myGuild)
    {
        _MyGuild = myGuild;
        foreach (var label in m_BuffLabels) label.Text = "";
        m_TributeKindLabel.Text = "";
        m_ContextLabel.Text = GetData(GeneralText.TributeAccepted);
        m_CloseButtonLabel.Text = GetData(GeneralText.BookClickToContinue);
        CDATA_GUILD_MAIN.LoadIfEmpty();
        CDATA_GUILD_TRIBUTE.LoadIfEmpty();
        // The tribute and the level both come from the answer, so the pop-up shows what the server
        // booked and not what was clicked.
        var kind = (DATA_GUILD_TRIBUTE._enTributeEnum)stAck.kGuildTributeKind;
        if (CDATA_GUILD_MAIN.Get(stAck.kResultGuildLevel) is not { } level || CDATA_GUILD_TRIBUTE.Get(kind) is not { } row) return;

        m_FreeGoddessObj.SetShown(false);
        m_GoodGoddessObj.SetShown(false);
        m_ExtraGoddessObj.SetShown(false);
        var name = kind.ToString();
        // The goddess is chosen by a word in the enum member's name, ignoring case, so renaming
        // those members would change the picture. A name with none of the three words leaves all
        // goddesses hidden.
        var shown = name.Contains("free", StringComparison.OrdinalIgnoreCase) ? m_FreeGoddessObj
            : name.Contains("good", StringComparison.OrdinalIgnoreCase) ? m_GoodGoddessObj
            : name.Contains("extra", StringComparison.OrdinalIgnoreCase) ? m_ExtraGoddessObj
            : null;
        if (shown != null) shown.SetShown(true);
        m_TributeKindLabel.Text = string.Format(GetData(row.iBuffTitle), level.iGuildLv);
        var next = 0;
        foreach (var (text, fraction) in new[] { (GeneralText.BuffGoldLine, row.fbuff_Gold), (GeneralText.BuffPlayerExpLine,
            row.fbuff_Pexp), (GeneralText.BuffCreatureExpLine, row.fbuff_Cexp) })
        {
            // next moves only when a label is filled, so skipped buffs leave no gap: with only
            // player experience above zero, its text lands in label 0.
            if (fraction <= 0 || next >= m_BuffLabels.Length) continue;

            m_BuffLabels[next++].Text = string.Format(GetData(text), (fraction * 100).ToString("F2", CultureInfo.InvariantCulture));
        }
    }

    public override void OpenUI()
    {
        (_Time, _IsTweenEnd) = (0, false);
        base.OpenUI();
    }

    /// <summary>Only once the pop-up has faded in; then the tribute window closes too.</summary>
    public void OnClose(SceneObject? source)
    {
        if (!_IsTweenEnd) return;

        OnClickBack(source);
        if (_MyGuild != null) _MyGuild.RecvGuildAttendance();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClose;
        var fade = Owner.GetBelow<AlphaTween>(inactiveToo: true);
        // A delay of 0.5 and a duration of 1 block the button for 1.5. Without a fade the value is
        // 0, and the first frame already unlocks it.
        _TweenDuration = fade != null ? fade.delay + fade.duration : 0;
    }

    protected override void OnFrame()
    {
        _Time += Clock.Delta;
        if (_Time >= _TweenDuration) _IsTweenEnd = true;
    }

    protected override void OnDestroyed() => PointerEvents.Of(m_CloseButton).Click = null;
}
