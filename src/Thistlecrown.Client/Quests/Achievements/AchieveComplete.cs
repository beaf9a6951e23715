namespace Thistlecrown.Client;

/// <summary>
/// The toast of achievements that were just completed, one line each. It plays over the lobby, or waits until the player is back
/// there after a battle, and goes when its tweens end, so that the next alarm can show a new one.
/// </summary>
public sealed class AchieveComplete : Component
{
    public static readonly PanelDeclaration<AchieveComplete> Panel = new(BUNDLELIST.PREFABS_UI_ACHIEVEMENT, nameof(AchieveComplete));

    public const int LineHeight = 32;

    /// <summary>Where the toast stands in the window manager's anchor: a little above the screen's middle.</summary>
    public static readonly Vector3 Place = new(0, 148, 0);

    public TextLabel _TitleLabel;
    public TextLabel _ContentLabel;
    public List<AtlasSprite> _BackgroundSprites = [];
    public AtlasSprite _BottomSprite;
    public TweenController _TweenController;

    [RunTime] public float _ElapsedTime = 0.2f;
    [RunTime] public float _Time;
    [RunTime] public bool _IsMainScene = true;

    public void Init(_stAcv_AlramAck stResult, EnumGameScene sceneType)
    {
        (Owner.LocalPosition, Owner.LocalScale) = (Place, Vector3.One);
        if (stResult.vAcvIDs.Count == 0) return;

        _IsMainScene = sceneType == EnumGameScene.MainMenuScene;
        StartTween(_IsMainScene);

        var contentPlace = _ContentLabel.Owner.LocalPosition;
        var bottomPlace = _BottomSprite.Owner.LocalPosition;
        var height = _BackgroundSprites.Count > 0 ? _BackgroundSprites[0].Height : 0;
        // Counted by hand: the framework's numbering of these ids would be compiled within the frame of a fresh game's first notice.
        for (var i = 0; i < stResult.vAcvIDs.Count; i++)
        {
            if (CDATA_ACV_MAIN.Get(stResult.vAcvIDs[i]) is not { } row) continue;

            var title = StringTableManager.GetData(row.iMissionTitle);
            if (i == 0)
            {
                _ContentLabel.Text = title;
                continue;
            }

            var line = _ContentLabel.Owner.Clone(_ContentLabel.Owner.Parent);
            line.Get<TextLabel>()!.Text = title;
            (line.LocalScale, line.LocalPosition) = (Vector3.One, contentPlace - new Vector3(0, LineHeight * i, 0));
            _BottomSprite.Owner.LocalPosition = bottomPlace - new Vector3(0, LineHeight * i, 0);
            foreach (var background in _BackgroundSprites) background.Height = height + LineHeight * i;
        }
    }

    public void StartTween(bool IsStart)
    {
        _TweenController.Owner.Active = IsStart;
        if (!IsStart) return;

        _TweenController.Initialize();
        _TweenController.StartTweenAll();
        _TweenController.AddEvent(OnDestroyUI);
        _TweenController.EndEventAction(IsLongestTweenTime: false);
    }

    public void OnDestroyUI() => Owner.Destroy();

    protected override void OnCreated() => _TitleLabel.Text = StringTableManager.GetData(GeneralText.FeatComplete);

    // After a battle the toast rides along with the time manager, until the lobby is there to show it.
    protected override void OnFrame()
    {
        if (_IsMainScene) return;

        _Time += Clock.Delta;
        if (_Time <= _ElapsedTime) return;

        _Time = 0;
        if (UIControlManager.instance == null) return;

        Owner.AttachTo(UIControlManager.instance.m_pAnchorTrans, keepWorld: false);
        (Owner.LocalPosition, Owner.LocalScale) = (Place, Vector3.One);
        StartTween(true);
        _IsMainScene = true;
    }
}
