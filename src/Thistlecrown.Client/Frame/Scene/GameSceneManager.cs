namespace Thistlecrown.Client;

/// <summary>The scene controller: holds whatever must outlive a scene, from the login scene to the end of the run.</summary>
public sealed partial class GameSceneManager : Singleton<GameSceneManager>
{
    private const string CreatureBaseName = "CREATURE_BASE_OBJECT";

    /// <summary>The parent under which the lobby's creature models wait out a scene load.</summary>
    private SceneObject? _CreatureBaseObj;

    /// <summary>The login scene's window; it equals null once that scene is gone.</summary>
    public LogoWindow? logoWindow { get; set; }

    /// <summary>The parent of the menu scene's 3D camera and of its "CreatureSlot".</summary>
    public SceneObject? GUI3DBase { get; set; }

    /// <summary>The object that runs the current battle; null outside battles.</summary>
    public GameSceneBase? CurrentGameScene { get; private set; }

    public enUIType CurrentUIType { get; private set; } = enUIType.MAINMENU;

    /// <summary>The kind of battle that the battle scene builds when it loads.</summary>
    public EnumGameScene battleGameScene { get; private set; } = EnumGameScene.None;

    public InGameData InGameData { get; } = new();

    /// <summary>The window that the menu scene opens when it next starts.</summary>
    public SceneUIOpenType UIOpenType { get; private set; }

    public Tutorial TutorialManager { get; } = new();

    public bool IsRepeatBattle { get; set; }

    /// <summary>Set when a world was cleared for the first time, until the world map has celebrated it.</summary>
    public bool IsDirectingStage { get; set; }

    public PvPCharacterData? PVPOpponentData { get; set; }

    public PvPCharacterData? PVPUserData { get; set; }

    /// <summary>The real-time picks, kept for the whole run.</summary>
    public RealTimePvPManager RealTimePVPManager { get; } = new();

    /// <summary>The loading indicator of the current scene.</summary>
    public LoadingWindow? LoadingWindow { private get; set; }

    /// <summary>Runs each time the login scene starts; a second call adds nothing twice.</summary>
    public void Init()
    {
        RegisterChatHistories();
        if (_CreatureBaseObj != null) return;

        _CreatureBaseObj = SceneObject.Spawn(CreatureBaseName);
        _CreatureBaseObj.KeepAcrossScenes();
    }

    public void SetBattleSceneMode(EnumGameScene sceneState)
    {
        battleGameScene = sceneState;
        UIOpenType = SceneUIOpenType.None;
    }

    public void ResetUIType() => UIOpenType = SceneUIOpenType.None;

    /// <summary>Changes which window the menu scene is to rebuild, without a change of scene.</summary>
    public void SetUIOpenType(SceneUIOpenType type) => UIOpenType = type;

    public void SetCurrentUIType(enUIType uiType) => CurrentUIType = uiType;

    public void RemoveCurrentScene() => CurrentGameScene = null;

    public void SetPvPUserData() => PVPUserData ??= new PvPCharacterData();

    public void SetPvPUserData(_stRankInfo recvdata) => (PVPUserData ??= new PvPCharacterData()).SetPvPMatchData(recvdata);

    public void SetPvPUserForceData(int forcepoint) => (PVPUserData ??= new PvPCharacterData()).SetForcePoint(forcepoint);

    public void SetOpponentData(PvPCharacterData pData) => PVPOpponentData = pData;

    /// <summary>Gives the first turn of a PvP battle to the stronger side.</summary>
    public void SetPreAttack()
    {
        if (PVPUserData == null || PVPOpponentData == null) return;
        InGameData.SetPreAttack(PVPUserData.forcePoint, PVPOpponentData.forcePoint);
    }

    public void SetPreAttack(bool IsPlayer) => InGameData.SetPreAttack(IsPlayer);

    /// <summary>Forgets the session, for a restart through the patch scene.</summary>
    public void AllClear()
    {
        ClearCreatureModel();
        CurrentUIType = enUIType.MAINMENU;
        SetBattleSceneMode(EnumGameScene.None);
        IsRepeatBattle = false;
        chatState = enChatState.None;
        IsDirectingStage = false;
        ClearPvPData();
        ResetSystemChat();
        InGameData.AllClear();

        if (UIControlManager.instance != null) UIControlManager.instance.AllClear();
        TutorialManager.AllClear();
        if (_CreatureBaseObj != null) _CreatureBaseObj.DestroyNow();
        if (_AchieveComplete != null) _AchieveComplete.DestroyNow();
        FileManager.instance.RemoveFile(enSaveFileType.UserEvent);
    }

    private void ClearPvPData()
    {
        PVPUserData?.Clear();
        PVPUserData = null;
        PVPOpponentData?.Clear();
        PVPOpponentData = null;
    }
}
