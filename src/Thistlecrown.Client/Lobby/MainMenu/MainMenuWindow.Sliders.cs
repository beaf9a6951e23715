/*
 * Places and folds the achievement notice and the event bar. AchievementNotice fills in the texts
 * and puts the notice straight at its place; a toggle only computes a new target, and SlideNotice,
 * which has to run each frame, moves the notice there. The event bar jumps between its two places
 * without sliding. The notice's fold state is kept in the account, the bar's is saved through the
 * file manager.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The two things that fold away: the achievement notice on the right and the event bar on the left.
public sealed partial class MainMenuWindow
{
    public const int m_eventGroupOpenPosX = -169;
    public const int m_eventGroupClosePosX = -608;

    private const float NoticeSpeed = 500;

    // Places of the notice, as shares of the screen's width counted back from that width.
    private const float UnfoldedWithButton = 0.61f;
    private const float Unfolded = 0.5f;
    private const float Folded = 0.49f;
    private const float RewardButtonPlace = 0.945f;

    // The backing starts this far before the texts' start, and ends as far past the reward button.
    private const float BackingInset = 12;

    public SceneObject m_AchievementNoticeObject;
    public SceneObject m_AchievementNoticeButton;
    public AtlasSprite m_AchievementNoticeButtonSprite;
    public TextLabel m_AchievementNoticeTitleLabel;
    public TextLabel m_AchievementNoticeRewardContentLabel;
    public MenuButton m_AchievementNoticeRewardButton;
    public AtlasSprite m_AchievementNoticeBacking;
    public SceneObject m_EventGroupObject;
    public SceneObject m_EventGroupButton;
    public AtlasSprite m_EventGroupButtonSprite;

    /// <summary>
    /// The x that the notice slides to; it is reset to 0 on arrival and means nothing until the
    /// next layout.
    /// </summary>
    private int m_iAchievementNoticePosX;

    /// <summary>Set while the notice slides.</summary>
    private bool m_bAchievementNoticeClick;

    private bool isEventGroupExtend = true;

    private bool HasNoticeButton => m_AchievementNoticeRewardButton.state == ButtonState.On;

    /// <summary>Shows the achievement that the server points out, if any.</summary>
    public void AchievementNotice(_stAcv_NoticeAck? ack)
    {
        // Hidden first, so that each early return below leaves no stale notice on show.
        m_AchievementNoticeObject.Active = m_AchievementNoticeButton.Active = false;
        if (ack == null || ack.kNoticeState == _enAchieveNotice.ACVNOTICE_NONE) return;
        if (CDATA_ACV_MAIN.Get(ack.kAchievementID) is not { } row) return;

        m_AchievementNoticeTitleLabel.Text = row.iAcv_SmallClass != 0
            ? string.Format(GetData(row.iMissionDesc), row.iAcv_SmallClass, ack.kPurposeCount)
            : string.Format(GetData(row.iMissionDesc), ack.kPurposeCount);
        var reward = GameRule.RewradLabel(row.enRewardID, row.iRewardDesc);
        m_AchievementNoticeRewardContentLabel.Text = GetData(GeneralText.RewardPrefix) + reward;
        // A reward button that is on forces the notice open, overriding the fold that the player
        // chose.
        if (HasNoticeButton) Account.IsAchievementNoticeExtend = true;

        m_AchievementNoticeObject.Active = m_AchievementNoticeButton.Active = true;
        OnAchievementNoticeExtend(init: true, Account.IsAchievementNoticeExtend);
    }

    /// <summary>
    /// Computes the target x and lays out the reward button and backing by the wider text. With a
    /// width of 1280 and text of 300, folded gives 652, unfolded 340, and unfolded with the button
    /// 199. Without a UI root the old target stays and the width counts as 0.
    /// </summary>
    private void OnAchievementNoticeExtend(bool init, bool extend)
    {
        var textWidth = Math.Max(m_AchievementNoticeTitleLabel.Width, m_AchievementNoticeRewardContentLabel.Width);
        var width = _UIRoot != null ? _UIRoot.VirtualSize.X : 0;
        if (_UIRoot != null)
        {
            var share = !extend ? Folded : HasNoticeButton ? UnfoldedWithButton : Unfolded;
            m_iAchievementNoticePosX = (int)(width - width * share - (extend ? textWidth : 0));
            TurnArrow(m_AchievementNoticeButtonSprite, extend);
        }

        // With the same numbers the button sits at 70.4 + 300 = 370.4. If its face is 100 wide,
        // right is 432.4, and the backing is 444 wide around 210.2, so it runs from about -12 to
        // 432.
        var buttonX = width - width * RewardButtonPlace + textWidth;
        MoveTo(m_AchievementNoticeRewardButton.Owner, buttonX);
        var face = m_AchievementNoticeRewardButton.Owner.Get<Widget>();
        var right = buttonX + (face != null ? face.Width / 2f : 0) + BackingInset;
        m_AchievementNoticeBacking.Width = (int)(right + BackingInset);
        MoveTo(m_AchievementNoticeBacking.Owner, (right - BackingInset) / 2);
        if (init) MoveTo(m_AchievementNoticeObject, m_iAchievementNoticePosX);
    }

    private void OnToggleNotice(SceneObject? source)
    {
        // Presses during a slide are dropped, so the fold state and target can't change until the
        // notice arrives.
        if (m_bAchievementNoticeClick) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_bAchievementNoticeClick = true;
        Account.IsAchievementNoticeExtend = !Account.IsAchievementNoticeExtend;
        OnAchievementNoticeExtend(init: false, Account.IsAchievementNoticeExtend);
    }

    /// <summary>
    /// Passes on to the achievements' handler, which may still refuse because of its own button.
    /// </summary>
    private void OnViewNotice(SceneObject? source)
    {
        if (m_AchievementNoticeRewardButton.state != ButtonState.Off) OnShowAchieveWindow(source);
    }

    private void SlideNotice()
    {
        if (!m_bAchievementNoticeClick) return;

        // The step depends on the frame's time, so 199 to 652 takes about 0.9 seconds at any frame
        // rate. The target is a whole number, which lets the exact comparison below succeed on
        // arrival.
        var x = Maths.Approach(m_AchievementNoticeObject.LocalPosition.X, m_iAchievementNoticePosX, NoticeSpeed * Clock.Delta);
        MoveTo(m_AchievementNoticeObject, x);
        if (x == m_iAchievementNoticePosX) (m_iAchievementNoticePosX, m_bAchievementNoticeClick) = (0, false);
    }

    /// <summary>
    /// Without a UI root nothing moves, though OnToggleEventGroup still flips and saves the state.
    /// </summary>
    private void OnEventGroupExtend(bool extend)
    {
        if (_UIRoot == null) return;

        MoveTo(m_EventGroupObject, extend ? m_eventGroupOpenPosX : m_eventGroupClosePosX);
        TurnArrow(m_EventGroupButtonSprite, extend);
    }

    private void OnToggleEventGroup(SceneObject source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        isEventGroupExtend = !isEventGroupExtend;
        OnEventGroupExtend(isEventGroupExtend);
        FileManager.instance.SaveEventBarExpand(isEventGroupExtend);
    }

    /// <summary>
    /// A half turn about the vertical axis mirrors the arrow, so one sprite serves both directions.
    /// </summary>
    private static void TurnArrow(AtlasSprite arrow, bool isUnfolded) => arrow.Owner.LocalEuler = new(0, isUnfolded ? 180 : 0, 0);

    private static void MoveTo(SceneObject item, float x) => item.LocalPosition = item.LocalPosition with { X = x };
}
