/*
 * Shows one battle's outcome and leads out of it through three buttons. SetResultData fills the
 * labels from the answer and the raid table, then starts a tween that feeds CurrScoreCounter; the
 * two share _score and _roundToInt, which are stored before the tween is started. OnCreated ties
 * each button to its handler, and all three handlers end in Leave, where isLeaving lets just the
 * first press change the scene.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The end of a guild-raid battle: the boss, this battle's score counted up, the raid's total, the guild tokens, three ways
/// back.</summary>
public sealed class GuildRaidResult : UIWindow
{
    /// <summary>A count above this is shown as 0, as the tokens of one battle never come to more.</summary>
    public const ulong MostTokensShown = 20;

    private const float CountDelay = 1;
    private const float CountTime = 1;
    private const float CoverStep = 0.04f;
    private const float SideX = 150;

    public TextLabel _titleLabel;
    public SceneObject _easyIcon;
    public TextLabel _easyIconLabel;
    public SceneObject _nomalIcon;
    public TextLabel _nomalIconLabel;
    public SceneObject _hardIcon;
    public TextLabel _hardIconLabel;
    public PictureSprite _bossBannerSprite;
    public TextLabel _bossLevel;
    public TextLabel _bossName;
    public TextLabel _currentScore;
    public TextLabel _totalScore;
    public TextLabel _guildRaidTicketLabel;
    public SceneObject _moveMainMenuButton;
    public TextLabel _moveMainMenuButtonLabel;
    public SceneObject _moveGuildRaid;
    public TextLabel _moveGuildRaidLabel;
    public SceneObject _moveGuildRaidReady;
    public TextLabel _moveGuildRaidReadyLabel;
    public TextLabel? _rewardCount;

    private ulong _score;
    /// <summary>
    /// The score after a trip through float, by which the counter recognises the end of the count.
    /// Floats hold whole numbers exactly up to 16,777,216, so a score of 16,777,217 is kept here as
    /// 16,777,216.
    /// </summary>
    private int _roundToInt;
    private bool isLeaving;

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>What the window shows of a battle's guild tokens.</summary>
    public static string TokensText(ulong tokens) => tokens > MostTokensShown ? "0" : $"{tokens}";

    public void SetResultData(_stGuildRaidBattleResultAck result)
    {
        CDATA_GUILDRAID.LoadIfEmpty();
        // Without a table row for the raid fought nothing below runs: no label is written and no
        // count starts.
        if (CDATA_GUILDRAID.Get(Account.guildRaidInfo.guildRaidType) is not { } row) return;

        (_easyIconLabel.Text, _nomalIconLabel.Text, _hardIconLabel.Text) =
            (GetData(GeneralText.PanelEasy), GetData(GeneralText.PanelNormal), GetData(GeneralText.PanelHard));
        // All three icons go off first, so a row whose level is not 1, 2 or 3 leaves none showing.
        _easyIcon.Active = _nomalIcon.Active = _hardIcon.Active = false;
        if (row.SetLevel == 3) _hardIcon.Active = true;
        else if (row.SetLevel == 2) _nomalIcon.Active = true;
        else if (row.SetLevel == 1) _easyIcon.Active = true;

        _bossBannerSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_GUILDRAID, row.RaidBannerImage);
        _titleLabel.Text = GetData(GeneralText.GuildRaidName);
        _bossName.Text = GetData(row.RaidBossName);
        _currentScore.Text = string.Format(GetData(GeneralText.Pts), 0);
        // The total is the raid score held by the account plus this battle's, so 40,000 held and
        // 1,500 won show 41,500 at once, without counting up. It relies on the held score not
        // including this battle yet. Both parts are cut to int, and a sum beyond int's range wraps
        // instead of throwing.
        _totalScore.Text = string.Format(GetData(GeneralText.Pts),
            UtilFunc.CurrencyFormat(unchecked((int)result.kAddScore + (int)Account.guildRaidInfo.guildRaidScore)));
        (_moveMainMenuButtonLabel.Text, _moveGuildRaidLabel.Text, _moveGuildRaidReadyLabel.Text) =
            (GetData(GeneralText.Lobby), GetData(GeneralText.GuildRaidName), GetData(GeneralText.PlayAgain));
        _guildRaidTicketLabel.Text = string.Format(GetData(GeneralText.Battles), result.kUpdatePlayCount);
        if (_rewardCount != null) _rewardCount.Text = TokensText(result.kAddGuildToken);
        // With no ticket left there is no further battle to prepare, so that button is hidden and
        // the other two move to X -150 and 150, keeping their Y and Z.
        if (Account.GuildRaidTicket == 0)
        {
            _moveMainMenuButton.LocalPosition = _moveMainMenuButton.LocalPosition with { X = -SideX };
            _moveGuildRaid.LocalPosition = _moveGuildRaid.LocalPosition with { X = SideX };
            _moveGuildRaidReady.Active = false;
        }

        _roundToInt = (int)MathF.Round(result.kAddScore, MidpointRounding.ToEven);
        _score = result.kAddScore;
        Tweens.Value(Owner, 0, (int)_score, CountTime, value => CurrScoreCounter((int)value), delay: CountDelay);
    }

    /// <summary>One step of the count; the last shows the exact score, which a float may not hold.</summary>
    public void CurrScoreCounter(int iCurrScore)
    {
        // Swaps the rounded end value for the exact one: with a score of 16,777,217 the tween ends
        // on 16,777,216, which matches _roundToInt and is shown as 16,777,217.
        if (iCurrScore == _roundToInt) iCurrScore = (int)_score;
        _currentScore.Text = string.Format(GetData(GeneralText.Pts), UtilFunc.CurrencyFormat(iCurrScore));
    }

    public void OnMoveMainMenu(SceneObject? go) => Leave(go, SceneUIOpenType.MainMenu);

    public void OnMoveGuildRaid(SceneObject? go) => Leave(go, SceneUIOpenType.GuildRaid);

    public void OnMoveGuildRaidReady(SceneObject? go) => Leave(go, SceneUIOpenType.GuildRaidReady);

    protected override void OnCreated()
    {
        PointerEvents.Of(_moveMainMenuButton).Click = OnMoveMainMenu;
        PointerEvents.Of(_moveGuildRaid).Click = OnMoveGuildRaid;
        PointerEvents.Of(_moveGuildRaidReady).Click = OnMoveGuildRaidReady;
    }

    /// <summary>
    /// Takes the handlers off again, so the buttons hold no reference to a destroyed window.
    /// </summary>
    protected override void OnDestroyed() =>
        PointerEvents.Of(_moveMainMenuButton).Click = PointerEvents.Of(_moveGuildRaid).Click = PointerEvents.Of(_moveGuildRaidReady).Click =
            null;

    private void Leave(SceneObject? go, SceneUIOpenType next)
    {
        if (go != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Checked after the sound, so a second press still clicks but starts no second cover or
        // scene change. Nothing sets the flag back, so a window leaves once.
        if (isLeaving) return;

        isLeaving = true;
        SoundManager.Instance.StopBGM();
        var cover = ScreenCover.GetScreenCover();
        // The scene change is handed to the cover as a callback instead of being made here, and
        // the cover is kept across scenes because it has to outlast the scene it was started in.
        cover.StartToEndCover(() => GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, next), Owner.Parent, CoverStep);
        cover.KeepAcrossScenes();
    }
}
