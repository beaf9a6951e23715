/*
 * Shows how an abyss ring battle ended and leads the player to the next screen. Init runs at
 * creation, writing the texts, wiring the buttons and hiding both outcomes. SetResult then turns
 * on the parts of a win or a defeat, stores the new wealth totals on a win, and opens the window.
 * Each button goes through Leave, which accepts one choice and changes scene behind a cover.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The end of an abyss ring battle: the medals and gold of a win, or a defeat with the way to try again.</summary>
public sealed class AbyssRingResultUI : UIWindow
{
    private const float CoverStep = 0.04f;

    /// <summary>The labels of the win buttons and then of the lose buttons, in the order of those buttons.</summary>
    private static readonly int[] ButtonTexts =
        [GeneralText.Lobby, GeneralText.AbyssRingTitle, GeneralText.Lobby, GeneralText.AbyssRingTitle, GeneralText.PlayAgain];

    public SceneObject _winEmblem;
    public SceneObject _loseEmblem;
    public TextLabel _winLabel;
    public TextLabel _loseLabel;
    public TextLabel _loseRewardLabel;
    public SceneObject _winEffect;
    public SceneObject[] _winButtons = [];
    public SceneObject[] _loseButtons = [];
    public AtlasSprite _medalIconSprite;
    public TextLabel _medalCountLabel;
    public AtlasSprite _goldIconSprite;
    public TextLabel _goldCountLabel;
    public TextLabel[] buttonsLabel = [];
    public SceneObject _RewardParentGo;

    /// <summary>
    /// None means that no way out has been chosen yet; Leave uses it as its guard against a second
    /// click.
    /// </summary>
    private SceneUIOpenType _NextScene = SceneUIOpenType.None;

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>Readies the window, all hidden; a result shows what fits it.</summary>
    public override void Init()
    {
        // Labels are matched by position over both button groups: two for a win, then three for a
        // defeat. Zip ignores whatever has no partner.
        foreach (var (label, text) in buttonsLabel.Zip(ButtonTexts)) label.Text = GetData(text);
        _loseRewardLabel.Text = GetData(GeneralText.NoReward);
        _winLabel.Text = GetData(GeneralText.Victory);
        _loseLabel.Text = GetData(GeneralText.Defeat);
        Action<SceneObject>[] wins = [OnMainMenu, OnAbyssRingMenu];
        Action<SceneObject>[] losses = [OnMainMenu, OnAbyssRingMenu, OnRetryGame];
        // The button arrays must keep the order of these handlers, as a click is tied to its place
        // in the array alone.
        foreach (var (button, click) in _winButtons.Zip(wins)) PointerEvents.Of(button).Click = click;
        foreach (var (button, click) in _loseButtons.Zip(losses)) PointerEvents.Of(button).Click = click;
        // SetWin and SetLose only turn things on, so they rely on everything having been hidden
        // here.
        foreach (var shown in new[] { _winEmblem, _winEffect, _RewardParentGo, _loseEmblem }.Concat(_winButtons).Concat(_loseButtons))
            shown.Active = false;
    }

    public void SetResult(_stAbyssStageEndAck? recvdata)
    {
        if (recvdata?.kStageResult == _enAbyssStageResult.enAbyssStageResult_Lose) SetLose();
        else if (recvdata?.kStageResult == _enAbyssStageResult.enAbyssStageResult_Win)
        {
            // The amount gained comes from the last matching entry of the added wealth; if the
            // answer has none, it is shown as 0.
            var medals = (int)(recvdata.vAddWealth.LastOrDefault(wealth =>
                wealth.kWealthType == _enItemStatusSubType.ITEMTYPE_MI_MEDAL)?.kWealthCount ?? 0);
            var gold = (int)(recvdata.vAddWealth.LastOrDefault(wealth =>
                wealth.kWealthType == _enItemStatusSubType.ITEMTYPE_MI_GOLD)?.kWealthCount ?? 0);
            // These entries replace the account's amounts, while those in vAddWealth are gains
            // used for display. Holding 100 and winning 20, the label shows 20 and the account is
            // set to the total that the server sent.
            foreach (var wealth in recvdata.vResultWealth) Account.SetWealth(wealth.kWealthType, wealth.kWealthCount);
            SetWin(medals, gold);
        }

        OpenUI();
    }

    public void SetWin(int medel, int gold)
    {
        foreach (var shown in new[] { _winEmblem, _winEffect, _RewardParentGo }.Concat(_winButtons)) shown.Active = true;
        _medalCountLabel.Text = string.Format(GetData(GeneralText.RewardCount), medel);
        _goldCountLabel.Text = string.Format(GetData(GeneralText.RewardCount), gold);
    }

    public void SetLose()
    {
        _loseEmblem.Active = true;
        foreach (var button in _loseButtons) button.Active = true;
    }

    /// <summary>The back key leaves this window where it is.</summary>
    public override bool OnClickBack()
    {
        // The base handling still runs, but its result is dropped in favour of false.
        base.OnClickBack();
        return false;
    }

    public void OnMainMenu(SceneObject? source) => Leave(source, SceneUIOpenType.MainMenu);

    public void OnAbyssRingMenu(SceneObject? source) => Leave(source, SceneUIOpenType.AbyssRing);

    public void OnRetryGame(SceneObject? source) => Leave(source, SceneUIOpenType.RetryAbyssRing);

    protected override void OnCreated() => Init();

    protected override void OnDestroyed()
    {
        foreach (var button in _winButtons.Concat(_loseButtons)) PointerEvents.Of(button).Click = null;
    }

    private void Leave(SceneObject? source, SceneUIOpenType next)
    {
        // Only the first click counts. Without this, a second button pressed while the cover
        // closes would change the destination and start another cover.
        if (_NextScene != SceneUIOpenType.None) return;

        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        _NextScene = next;
        var cover = ScreenCover.GetScreenCover();
        // The scene change waits for the cover's callback, which reads _NextScene at that moment;
        // the guard above ensures that it is still the first choice.
        cover.StartToEndCover(() => GameSceneManager.Instance.SetSceneChange(EnumGameScene.MainMenuScene, _NextScene), Owner.Parent,
            CoverStep);
        // The cover must outlive the scene it started in, since the change happens while it is on
        // screen.
        cover.KeepAcrossScenes();
    }
}
