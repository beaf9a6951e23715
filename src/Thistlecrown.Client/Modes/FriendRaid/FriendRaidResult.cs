/*
 * Shows the result of a raid battle and leads back to the main menu scene. SetData fills the texts
 * from the server's answer and starts a tween, which calls CurrScoreCounter with rising values
 * until the exact score stands. The three buttons pass through Leave to ScreenCoverNextScene; they
 * load the same scene and differ in which view it opens. A flag lets the first press win.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The end of a friend-raid battle: the boss and whether it fell, this battle's damage counted up, the raid's total, and three ways back.
/// </summary>
public sealed class FriendRaidResult : UIWindow
{
    private const float CountDelay = 1;
    private const float CountTime = 1;
    private const float CoverStep = 0.04f;
    private const float SideX = 150;

    public TextLabel m_TitleLbl;
    public PictureSprite m_BossSpr;
    public TextLabel m_BossLevelLbl;
    public TextLabel m_BossNameLbl;
    public TextLabel m_OutcomeLbl;
    public TextLabel m_CurrScoreLbl;
    public TextLabel m_TotalScoreLbl;
    public TextLabel m_EntryCountLbl;
    public SceneObject m_MainMenuButton;
    public TextLabel m_MainMenuLbl;
    public SceneObject m_RaidButton;
    public TextLabel m_RaidLbl;
    public SceneObject m_RaidReadyButton;
    public TextLabel m_RaidReadyLbl;

    private _stFriendRaid_RaidResultAck? m_RaidResultData;
    /// <summary>
    /// The exact score to end on, never below zero; CurrScoreCounter puts it in place of the
    /// tween's last value.
    /// </summary>
    private ulong _score;
    /// <summary>
    /// The count's end value after a pass through float, by which CurrScoreCounter recognises the
    /// last step.
    /// </summary>
    private int _roundToInt;
    /// <summary>
    /// Set on the first departure and not reset, so one instance starts a single scene change.
    /// </summary>
    private bool isLeaving;

    public void SetData(_stFriendRaid_RaidResultAck FriendRaidResultData, int iCurrScore, int iEnterCount)
    {
        m_RaidResultData = FriendRaidResultData;
        // An unknown raid leaves the texts unfilled and starts no count, but the buttons were
        // wired in OnCreated and still lead away.
        if (CDATA_FRIENDRAID.Get(FriendRaidResultData.kFriendRaidID) is not { } row) return;

        m_BossSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_FRIENDRAID, row.enRaidBannerImage);
        m_TitleLbl.Text = GetData(GeneralText.RaidWon);
        m_BossLevelLbl.Text = FriendRaidRules.DifficultyName(row.iIndex);
        m_BossNameLbl.Text = GetData(row.iRaidStageName);
        // The share is rounded down: 250 of 1000 reads 25, and 1 of 1000 reads 0 although the boss
        // still stands.
        m_OutcomeLbl.Text = OutcomeText(FriendRaidResultData.kRemainBossHP, row.iBossHP);
        // Zero is written now because the count waits for its delay before its first step.
        m_CurrScoreLbl.Text = string.Format(GetData(GeneralText.Pts), 0);
        m_TotalScoreLbl.Text = string.Format(GetData(GeneralText.Pts), UtilFunc.CurrencyFormat(FriendRaidResultData.kTotalScore));
        (m_MainMenuLbl.Text, m_RaidLbl.Text, m_RaidReadyLbl.Text) =
            (GetData(GeneralText.Lobby), GetData(GeneralText.Raid), GetData(GeneralText.PlayAgain));
        m_EntryCountLbl.Text = string.Format(GetData(GeneralText.Battles), iEnterCount);
        // A fallen boss can't be fought again, so the replay button is hidden and the other two
        // move to 150 left and right of the centre.
        if (FriendRaidResultData.kRemainBossHP == 0)
        {
            m_MainMenuButton.LocalPosition = m_MainMenuButton.LocalPosition with { X = -SideX };
            m_RaidButton.LocalPosition = m_RaidButton.LocalPosition with { X = SideX };
            m_RaidReadyButton.Active = false;
        }

        // Float can't hold each whole number above 16,777,216. A score of 16,777,217 becomes
        // 16,777,216 here, and when the count reaches that value the label shows the exact figure
        // from _score.
        _roundToInt = (int)MathF.Round(iCurrScore, MidpointRounding.ToEven);
        _score = (ulong)Math.Max(iCurrScore, 0);
        // Waits one second, then counts from 0 to the score in one second. Both score fields must
        // be set before this, since the steps read them.
        Tweens.Value(Owner, 0, iCurrScore, CountTime, value => CurrScoreCounter((int)value), delay: CountDelay);
    }

    /// <summary>Whether the boss fell in this battle or, when it still stands, the share of the raid's health that it has left.</summary>
    public static string OutcomeText(ulong remainingHP, int fullHP) => remainingHP == 0
        ? GetData(GeneralText.RaidBossFell)
        : string.Format(GetData(GeneralText.RaidBossStands), fullHP > 0 ? (int)Math.Floor(100.0 * remainingHP / fullHP) : 0);

    /// <summary>One step of the count; the last shows the exact score.</summary>
    public void CurrScoreCounter(int value)
    {
        // Steps before the end show the tween's own value, with anything negative shown as 0.
        var shown = value == _roundToInt ? _score : (ulong)Math.Max(value, 0);
        m_CurrScoreLbl.Text = string.Format(GetData(GeneralText.Pts), UtilFunc.CurrencyFormat(shown));
    }

    public void ScreenCoverNextScene(SceneUIOpenType NextScene)
    {
        // Without this a second press while the cover is closing would start another cover and
        // another scene change.
        if (isLeaving) return;

        isLeaving = true;
        SoundManager.Instance.StopBGM();
        var cover = ScreenCover.GetScreenCover();
        // The scene change is handed to the cover as a callback instead of being made here.
        cover.StartToEndCover(() => GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, NextScene), Owner.Parent,
            CoverStep);
        // The cover has to outlive the scene that made it, as the change it triggers replaces that
        // scene.
        cover.KeepAcrossScenes();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_MainMenuButton).Click = source => Leave(source, SceneUIOpenType.MainMenu);
        PointerEvents.Of(m_RaidButton).Click = source => Leave(source, SceneUIOpenType.FriendRaid);
        PointerEvents.Of(m_RaidReadyButton).Click = source => Leave(source, SceneUIOpenType.FriendRaidReady);
    }

    protected override void OnDestroyed()
    {
        // Ends the life of the count that FriendRaidReady stored in the account at the join.
        UserInfo.Instance.FriendRaidEnterCount = 0;
        PointerEvents.Of(m_MainMenuButton).Click = PointerEvents.Of(m_RaidButton).Click = PointerEvents.Of(m_RaidReadyButton).Click = null;
    }

    private void Leave(SceneObject source, SceneUIOpenType next)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        ScreenCoverNextScene(next);
    }
}
