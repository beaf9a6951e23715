/*
 * Shows how an arena battle ended and keeps the player's stored totals in step with it. Each
 * SetData overload takes one kind of server answer, sets the win or loss look through ShowOutcome,
 * writes rating and medals where it uses them, and then opens the window. OpenUI sets the button
 * labels, hides the win effect and starts the delayed result sound. OnCreated wires the buttons to
 * their handlers, which share the lazily made pop-up, team window and tip held in the fields here.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The end of an arena battle: won or lost, the rating and medals with their changes, and the ways on: again, back to the arena, the
/// lobby, the shop, or the opponent's team.
/// </summary>
public sealed partial class PVP_Result_Win : UIWindow
{
    private const float ResultSoundDelay = 1;
    private const int TipDepth = 150;

    public SceneObject m_WinTitle;
    public SceneObject m_LoseTitle;
    public TextLabel m_WinTitleLabel;
    public TextLabel m_LoseTitleLabel;
    public SceneObject m_WinEmlen;
    public SceneObject m_LoseEmlen;
    public SceneObject? m_winEffect;
    public TextLabel m_Point_Total;
    public TextLabel m_Point_Plus;
    public TextLabel m_Medal_Total;
    public TextLabel m_Medal_Plus;
    public TextLabel m_buttonlabel_Retry;
    public TextLabel m_buttonlabel_Prev;
    public TextLabel m_buttonlabel_MainMenu;
    public TextLabel m_buttonlabel_CashShop;
    public SceneObject m_buttonlabel_RetryGo;
    public SceneObject m_buttonlabel_PrevGo;
    public SceneObject m_buttonlabel_MainMenuGo;
    public SceneObject m_buttonlabel_CashShopGo;
    public SceneObject _LeftItemButton;
    public SceneObject? _RightItemButton;
    public SceneObject _detailButton;
    public TextLabel _detailButtonLabel;

    /// <summary>
    /// Null while no tip is up; OnMedalPressed relies on that to avoid making a second one.
    /// </summary>
    private SimpleEtcTip? _simpleEtcTip;
    private PvpEnterancePopup? _PvpEnterancePopup;
    private PvpDetailInfo? _pvpDetailInfo;
    /// <summary>
    /// None until an exit is chosen. From then on ScreenCoverNextScene turns further exits away.
    /// </summary>
    private SceneUIOpenType _nextScene = SceneUIOpenType.None;

    public bool ClickRetryCheck { get; set; }

    private static UserInfo Account => UserInfo.Instance;

    public void SetData(_stBattleResultAck answer)
    {
        ShowOutcome(isWin: true);
        ShowRating(answer.stRatingInfo, GeneralText.RatingGained);
        SetButtonLabels();
        OpenUI();
        // This has to follow OpenUI, which hides the effect. The overloads for a loss leave it
        // hidden.
        m_winEffect.SetShown(true);
    }

    public void SetData(_stBattleLosesAck answer)
    {
        ShowOutcome(isWin: false);
        ShowRating(answer.stRatingInfo, GeneralText.RatingLost);
        OpenUI();
    }

    /// <summary>Nothing hands the real-time results over; a playable mode would.</summary>
    public void SetData(_stPvPBattleWinAck answer)
    {
        ShowOutcome(isWin: true);
        SetButtonLabels();
        OpenUI();
        m_winEffect.SetShown(true);
    }

    /// <summary>Everything of an arena loss but the opponent's details, which a real-time match does not keep.</summary>
    public void SetData(_stPvPBattleLoseAck answer)
    {
        ShowOutcome(isWin: false);
        var rating = answer.stRatingInfo;
        // The values go straight to ShowRatingChange, because ShowRating would also write the
        // label of the opponent's details.
        ShowRatingChange(rating.kTotalRatingPoint, rating.kUpdateRatingPoint, GeneralText.RatingLost, rating.kTotalPvPMedal,
            rating.kUpdatePvPMedal);
        OpenUI();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        SetButtonLabels();
        // The effect starts hidden at every opening, and a win turns it on afterwards.
        m_winEffect.SetShown(false);
        Run(PlayResultSound());
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_buttonlabel_RetryGo).Click = RetryPvp;
        PointerEvents.Of(m_buttonlabel_PrevGo).Click = PrevPvp;
        PointerEvents.Of(m_buttonlabel_MainMenuGo).Click = OnMainMenu;
        PointerEvents.Of(m_buttonlabel_CashShopGo).Click = GoCashShop;
        PointerEvents.Of(_detailButton).Click = OnOpponentDetail;
        // Press reports both ends of a hold, true when it begins and false when it is let go,
        // which is what the medal's tip needs.
        PointerEvents.Of(_LeftItemButton).Press = OnMedalPressed;
    }

    protected override void OnFrame()
    {
        // The back key closes the opponent's team window, once that has been made.
        if (_pvpDetailInfo != null && Input.BackPressed) _pvpDetailInfo.CloseUI();
    }

    private void ShowOutcome(bool isWin)
    {
        m_WinEmlen.SetShown(isWin);
        m_LoseEmlen.SetShown(!isWin);
        m_WinTitle.SetShown(isWin);
        m_LoseTitle.SetShown(!isWin);
        // Only the title that is shown gets its text; the other is hidden above.
        if (isWin) m_WinTitleLabel.Text = GetData(GeneralText.ArenaVictory);
        else m_LoseTitleLabel.Text = GetData(GeneralText.ArenaDefeat);
    }

    private void ShowRating(_stBattleRatingInfo rating, int changeFormat)
    {
        ShowRatingChange(rating.kTotalRatingPoint, rating.kUpdateRatingPoint, changeFormat, rating.kTotalPvPMedal, rating.kUpdatePvPMedal);
        _detailButtonLabel.Text = GetData(GeneralText.OpponentDetails);
    }

    /// <summary>
    /// The parameter changeFormat is a string id, which decides whether the change reads as gained
    /// or lost. A total of 1520 with a change of 20 puts 1520 in the total label and 20 in the
    /// chosen pattern.
    /// </summary>
    private void ShowRatingChange(int total, int change, int changeFormat, ulong medals, ulong medalsGained)
    {
        m_Point_Total.Text = Format(GeneralText.Pts, total);
        m_Point_Plus.Text = Format(changeFormat, change);
        m_Medal_Total.Text = Format(GeneralText.RewardCount, UtilFunc.CurrencyFormat(medals));
        m_Medal_Plus.Text = Format(GeneralText.MedalsGained, medalsGained);
        // The answer carries totals, so they replace the stored values. Adding the change here as
        // well would count it twice.
        GameSceneManager.Instance.PVPUserData?.SetPvPRatingPoint(total);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_MEDAL, medals);
    }

    private void SetButtonLabels()
    {
        m_buttonlabel_MainMenu.Text = GetData(GeneralText.Lobby);
        m_buttonlabel_Retry.Text = GetData(GeneralText.PlayAgain);
        m_buttonlabel_Prev.Text = GetData(GeneralText.Pvp);
        m_buttonlabel_CashShop.Text = GetData(GeneralText.MedalShop);
    }

    private IEnumerator<Wait> PlayResultSound()
    {
        // The sound waits one second after the opening without holding up the window.
        yield return Wait.Seconds(ResultSoundDelay);
        SoundManager.Instance.PlayFX(enSoundFXBattle.BATTLE_RESULT);
    }

    private static string Format(int textId, object value) => string.Format(CultureInfo.InvariantCulture, GetData(textId), value);
}
