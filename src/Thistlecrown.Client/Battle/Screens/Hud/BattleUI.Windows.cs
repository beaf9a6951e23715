/*
 * Makes, opens and destroys the windows that the battle window owns: start and round banners, the
 * arena's versus window, boss gauges and the pause window. CreateBanners prepares the banners
 * during setup, while gauges and the pause window are made on demand. Create and CreateGauge fill
 * the window fields, and Discard destroys a window and empties its field so that it can be made
 * anew. A field can stay null when creation fails, so the methods test it before use.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Client;

// The banners, the boss gauges and the pause window.
public sealed partial class BattleUI
{
    private const int LastTutorialRound = 10;

    private BattleStartUI? m_pStartUI;
    private PvPStartUI? m_pvpstartUI;
    private BattleTurnUI? m_pTurnUI;
    private BattleOptionUI? m_pOptionUI;
    private BattleSkillDirectingUI? BattleSkillDirectingUI;
    private BossGaugeUI? m_pBossGaugeUI;
    private BossGaugeRaidUI? _BossGaugeRaidUI;
    private BossGaugeGuildRaidUI? _bossGaugeGuildRiadinUI;
    private TweenController? m_pTurnTweenControll;

    /// <summary>The arena's versus window, in the battles that have one.</summary>
    public PvPStartUI? PvpStartUI => m_pvpstartUI;

    public bool isOpenOptionUI => m_pOptionUI != null && m_pOptionUI.IsOpen;

    private static SceneObject Anchor => BattleSceneManager.instance.anchorTrans;

    public void OpenBattleStartUI()
    {
        // Arena battles show the versus window with both sides filled in, in place of the start
        // banner.
        if (ContentType is _enContentsType.PvPStage or _enContentsType.RealtimePvPStage)
        {
            FillVersus();
            return;
        }

        if (m_pStartUI != null) m_pStartUI.OpenUI();
    }

    public void OpenTurnUI(int turn, int enNextTurnType, OnDelegateFunc? onEvent)
    {
        // Opening this window also closes the start and versus windows, so it happens even for
        // round types that get no banner.
        if (!IsOpen) OpenUI();
        if ((enRoundType)enNextTurnType is not (enRoundType.ROUNDINIT or enRoundType.ROUNDCOUNT) || m_pTurnUI == null) return;

        m_pTurnUI.InitTurn(ShownRound(turn), enNextTurnType, onEvent);
        m_pTurnUI.OpenUI();
    }

    public void OnChangeTurn(int turn)
    {
        // The stage bar and the arena bar have a label each; both are written, so it does not
        // matter which bar shows.
        m_CurrentTurnLbl.Text = m_CurrentPvpTurnLbl.Text = $"{ShownRound(turn)}";
        if (m_pTurnTweenControll != null) m_pTurnTweenControll.StartStepTween();
    }

    /// <summary>The gauge that fits the battle, for the first boss that asks; nothing for any later one.</summary>
    public BossGauge? CreateBossGaugeUI() => GameSceneManager.Instance.InGameData.InGameType switch
    {
        _enContentsType.GuildRaidStage => CreateGauge(ref _bossGaugeGuildRiadinUI, EnumBattleUI.BossGaugeGuildUI),
        _enContentsType.RaidStage => CreateGauge(ref _BossGaugeRaidUI, EnumBattleUI.BossGaugeRaidUI),
        _ => CreateGauge(ref m_pBossGaugeUI, EnumBattleUI.BossGaugeUI),
    };

    public void OnGuildRaidBossNextSkill(BossSkillPatternData data)
    {
        // Only the guild raid gauge shows the next skill and the points, so in other battles these
        // calls do nothing.
        if (_bossGaugeGuildRiadinUI != null) _bossGaugeGuildRiadinUI.UpdateNextSkill(data);
    }

    public void SetRaidBossPoint(ulong point)
    {
        if (_bossGaugeGuildRiadinUI != null) _bossGaugeGuildRiadinUI.SetPoint(point);
    }

    public void OpenPauseUI()
    {
        // The pattern also fails on null, so a request that comes before the battle is set up is
        // ignored.
        if (m_pInGameScene is not { IsGameStart: true }) return;

        if (Create(ref m_pOptionUI, EnumBattleUI.BattleOptionUI, Anchor)) m_pOptionUI.OpenUI();
    }

    public void ClosePauseUI()
    {
        if (m_pOptionUI != null) m_pOptionUI.CloseUI();
    }

    /// <summary>
    /// Closes one thing per press, in this order: chat, weather details, pause window. With none of
    /// them open it opens the pause window. It reports the press as handled in each case.
    /// </summary>
    public override bool OnClickBack()
    {
        if (chatWindow != null && chatWindow.IsOpen)
        {
            chatWindow.CloseUI();
            return true;
        }

        if (m_pWeatherUI != null && m_pWeatherUI.IsOpen) m_pWeatherUI.CloseUI();
        else if (GameOption.intance.IsOpenOption) ClosePauseUI();
        else OpenPauseUI();
        return true;
    }

    public override void Clear()
    {
        Discard(ref m_pStartUI, EnumBattleUI.BattleStartUI);
        Discard(ref m_pTurnUI, EnumBattleUI.BattleTurnUI);
        Discard(ref m_pOptionUI, EnumBattleUI.BattleOptionUI);
        Discard(ref m_pvpstartUI, EnumBattleUI.pvpVsStart);
        Discard(ref BattleSkillDirectingUI, EnumBattleUI.BattleSkillDirectingUI);
        // The gauge is cleared first, because Discard destroys it and empties the field.
        if (_bossGaugeGuildRiadinUI != null) _bossGaugeGuildRiadinUI.Clear();
        Discard(ref _bossGaugeGuildRiadinUI, EnumBattleUI.BossGaugeGuildUI);
    }

    /// <summary>Makes a window unless it exists, and tells whether there is one now.</summary>
    private static bool Create<T>([NotNullWhen(true)] ref T? window, EnumBattleUI kind, SceneObject parent)
        where T : UIWindow
    {
        // An existing window is kept as it is, whether open or closed. The attribute on the
        // parameter lets callers use the window without a null test once this returns true.
        if (window == null) window = UIBattleWindowManager.instance.CreateUIWindow<T>(kind, parent);
        return window != null;
    }

    private static void CreateClosed<T>(ref T? window, EnumBattleUI kind, SceneObject parent) where T : UIWindow
    {
        if (Create(ref window, kind, parent)) window.CloseUI();
    }

    private static void Discard<T>(ref T? window, EnumBattleUI kind) where T : UIWindow
    {
        if (window != null) UIBattleWindowManager.instance.DestroyWindow(kind);
        // Emptied so that a later Create builds a new window and does not hand out the destroyed
        // one.
        window = null;
    }

    private T? CreateGauge<T>(ref T? gauge, EnumBattleUI kind) where T : UIWindow
    {
        // The null tells a second boss that the gauge is taken. CreatureHUD then leaves its own
        // gauge reference empty, so only the first boss's health moves the bar.
        if (gauge != null) return null;

        gauge = UIBattleWindowManager.instance.CreateUIWindow<T>(kind, Owner, SetTransformType.OriginValue);

        // A boss of a later wave arrives when this window has long been opened.
        if (gauge != null && IsOpen) gauge.OpenUI();
        return gauge;
    }

    private void CreateBanners()
    {
        Create(ref m_pStartUI, EnumBattleUI.BattleStartUI, Anchor);
        // The versus window shows from its making until this window opens; filling it does not open it. The sides are known by
        // now, and a battle without an opening camera never reaches its start banner, so it is filled at once as well.
        if (ContentType is _enContentsType.PvPStage or _enContentsType.RealtimePvPStage
            && Create(ref m_pvpstartUI, EnumBattleUI.pvpVsStart, Anchor))
        {
            m_pvpstartUI.OpenUI();
            FillVersus();
        }
        CreateClosed(ref m_pTurnUI, EnumBattleUI.BattleTurnUI, Anchor);
    }

    private void FillVersus()
    {
        var scenes = GameSceneManager.Instance;
        // This overload takes the player, the opponent and the attack order data; the plain OpenUI
        // in CreateBanners only brings the window up.
        if (m_pvpstartUI != null) m_pvpstartUI.OpenUI(scenes.PVPUserData, scenes.PVPOpponentData, _InGameData.PreAttack);
    }

    /// <summary>
    /// The tutorial's round number stops at ten: round 12 shows as 10 there and as 12 elsewhere.
    /// </summary>
    private int ShownRound(int turn) => IsTutorialBattle ? Math.Min(turn, LastTutorialRound) : turn;

    private void OnPauseEvent(SceneObject source)
    {
        PlayClick();
        // The pause button only gives a message in a tutorial battle.
        if (IsTutorialBattle) RefuseInTutorial();
        else OpenPauseUI();
    }
}
