/*
 * Shows another player's profile and stages that player's team on the lobby's 3D stage. Init reads
 * the request limit and the camera's position, OpenUI turns the lobby over to the visitor's stage,
 * and OnClickBack turns it back. The server's answer reaches CreatreOtherUserTeamInfo, which fills
 * the labels and builds one model per anchor. That stored answer also names the target of a friend
 * request, which AddFriendEvent checks and OnAddFriendOK sends.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// Another player's profile: name, level, experience and leader, with that player's attack team standing on the lobby's stage in
/// place of the player's own. From it the player can ask to be friends.
/// </summary>
public sealed class OtherUserInfomation : UIWindow
{
    /// <summary>
    /// SetUp runs Init, and Opened hands over the server's answer. An answer of another type
    /// becomes null through the cast, which CreatreOtherUserTeamInfo ignores.
    /// </summary>
    public static readonly WindowDeclaration Window =
        new WindowDeclaration<OtherUserInfomation>(enUIType.OTHERUSERINFO, BUNDLELIST.PREFABS_UI_GUILD, "OtherUserInfomation")
        {
            Keeping = WindowKeeping.RegisteredWhenSetUp,
            SetUp = (w, _) => w.Init(),
            Opened = (w, at) => w.CreatreOtherUserTeamInfo(at.Answer as _stGuildUserTeamInfoAck),
        };

    private static readonly Vector3 CameraAtStage = new(0, 0, -10);
    private static readonly Vector3 Facing = new(0, 90, 0);

    public PictureSprite m_LeaderSprite;
    public SpriteWidget m_ExpGauge;
    public TextLabel m_NameLabel;
    public TextLabel m_LevelLabel;
    public TextLabel m_ExpLabel;
    public AtlasSprite? m_VipSprite;
    public TextLabel? m_VipLabel;
    public SceneObject m_CloseButton;
    public List<SceneObject> m_SlotColliders = [];
    public MenuButton m_AddFriendButton;

    /// <summary>
    /// Set by Init. While it is 0, AddFriendEvent takes the list of sent requests to be full, even
    /// when it is empty.
    /// </summary>
    [RunTime] public int m_iFriendsSendMax;

    /// <summary>
    /// The index is the slot on the stage. A member whose model can't be made leaves a null, so
    /// that later models still match their colliders in OnCreatureClick.
    /// </summary>
    private readonly List<MainMenuCreatureContainer?> m_pCreatureList = [];
    /// <summary>
    /// Remembers what CreateModel added to each model's sprites, so that OnDestroyed can take the
    /// same amount off.
    /// </summary>
    private readonly List<(int Offset, SpriteView[] Renderers)> _sortingDatas = [];
    /// <summary>
    /// The answer now on show. Its character number tells a repeated answer from a new one, and is
    /// the target of the friend request.
    /// </summary>
    private _stGuildUserTeamInfoAck? m_GuildUserTeamInfoAck;
    /// <summary>
    /// Has to be read before OpenUI moves the camera, or closing the window would leave the camera
    /// at the stage.
    /// </summary>
    private Vector3 _origin3DCameraPos;

    private static UIControlManager? Manager => UIControlManager.instance;

    private static UserInfo Account => UserInfo.Instance;

    public IReadOnlyList<MainMenuCreatureContainer?> Models => m_pCreatureList;

    public override void Init()
    {
        m_iFriendsSendMax = (int)FixedConstants.Of(_enConstant.Friends_Send_Max);
        m_AddFriendButton.uiOnLabels.Write(GetData(GeneralText.AddFriendTab));
        m_AddFriendButton.uiOffLabels.Write(GetData(GeneralText.AddFriendTab));
        m_AddFriendButton.state = ButtonState.On;
        if (Manager != null) _origin3DCameraPos = Manager.Get3DCameraPos();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        var manager = Manager;
        if (manager == null) return;

        manager.UpperMenuActive(false);
        manager.SetOtherUser3DObject(true);
        manager.InActiveWindow(enUIType.OTHERUSERINFO);
        manager.Set3DCameraPos(CameraAtStage);
    }

    /// <summary>
    /// Undoes the four steps of OpenUI in the same order, ending with the camera position that Init
    /// recorded.
    /// </summary>
    public override bool OnClickBack()
    {
        var manager = Manager;
        if (manager != null)
        {
            manager.UpperMenuActive(true);
            manager.SetOtherUser3DObject(false);
            manager.ActiveWindow();
            manager.Set3DCameraPos(_origin3DCameraPos);
        }

        return true;
    }

    /// <summary>
    /// Null, or an answer about the player already on show, changes nothing: the models are not
    /// rebuilt and the friend button keeps its label.
    /// </summary>
    public void CreatreOtherUserTeamInfo(_stGuildUserTeamInfoAck? answer)
    {
        if (answer == null || (m_GuildUserTeamInfoAck != null && m_GuildUserTeamInfoAck.kDestCharNo == answer.kDestCharNo)) return;

        m_GuildUserTeamInfoAck = answer;
        m_AddFriendButton.state = ButtonState.On;
        ShowFriendship(answer.kDestCharNo);
        // The rank in this order picks the anchor, not kOrder itself: members with orders 5, 1 and
        // 3 stand at anchors 0, 2 and 1 wait for no gaps to be filled.
        var members = answer.kCreatureIDTeamInfo.vMembers.OrderBy(member => member.kOrder).ToList();
        SetOtherUserInfo(answer.kCharSimpleInfo);
        CreateModel(members);
    }

    public void SetOtherUserInfo(_stCharSimpleInfo info)
    {
        m_NameLabel.ShowWritten(info.kDestCharName);
        m_LevelLabel.Text = $"{GetData(GeneralText.Lv)} {info.kDestCharLevel}";
        var share = UtilFunc.GetUserExpPercent(info.kDestCharExp, info.kDestCharExp);
        m_ExpGauge.Fill = share;
        // The share is a fraction, so 0.256 reads "25.60 %". The invariant culture keeps the
        // decimal point the same everywhere.
        m_ExpLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2} {1}", share * 100, "%");
        if (CDATA_CREATURE_NEWVER.Get(info.kDestCharLearderCreatureID) is { } leader)
            m_LeaderSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, leader.m_szIcon);
    }

    /// <summary>
    /// Replaces the models on the stage. Members beyond the number of anchors get no model, and
    /// without a manager there are no anchors at all.
    /// </summary>
    public void CreateModel(List<_stCreatureIDTeamMember> members)
    {
        Clear();
        var anchors = Manager != null ? Manager.OtherCreatureList : [];
        for (var i = 0; i < members.Count && i < anchors.Count; i++) m_pCreatureList.Add(CreateModel(members[i], anchors[i]));
    }

    /// <summary>
    /// Returns null when the creature has no table row or its model fails to load; the caller
    /// stores that null to keep the slot.
    /// </summary>
    public MainMenuCreatureContainer? CreateModel(_stCreatureIDTeamMember member, SceneObject parent)
    {
        if (CDATA_CREATURE_NEWVER.Get(member.kCreatureID) is not { } row) return null;

        var model = new MainMenuCreatureContainer();
        if (!model.LoadCreatureModel(row.m_szResourceName, "CREATURE_" + row.m_szResourceName, parent)) return null;

        model.SetCreatureTableData(row);
        model.SetActive(true);
        (model.baseGameObject.LocalPosition, model.baseGameObject.LocalEuler) = (Vector3.Zero, Facing);
        model.SetActiveCharPanel(true);
        model.SetEnableCharPanel(true);
        model.SetCharPanelShadowTexture(MainMenuCreatureContainer.ShadowTexture);
        model.SetCharPanelShader(Shaders.Alpha);
        model.CreateTranscendenceEffect(enRenderLayer.EFFECT, row.m_enGrade, member.kCreatureAwake, 1);

        // One offset for the whole model moves it in front of or behind the others while its own
        // sprites keep their order among themselves. For order 1, sprites at 4 and 5 go to 304 and
        // 305.
        var offset = SortingAddNumber(member.kOrder);
        SpriteView[] renderers = [.. model.baseGameObject.AllBelow<SpriteView>(true)];
        foreach (var sprite in renderers) sprite.SortingOrder += offset;
        _sortingDatas.Add((offset, renderers));
        return model;
    }

    /// <summary>
    /// The higher the number, the nearer the front: order 1 covers 2 and 3, which cover 4 and 5.
    /// Orders outside 1 to 5 are not raised.
    /// </summary>
    public static int SortingAddNumber(int order) => order switch
    {
        1 => 300,
        2 or 3 => 200,
        4 or 5 => 100,
        _ => 0,
    };

    public override void Clear()
    {
        foreach (var model in m_pCreatureList) model?.Destroy();
        m_pCreatureList.Clear();
    }

    /// <summary>
    /// The collider's place in m_SlotColliders picks the model. An unknown collider gives -1, and a
    /// slot that is empty or past the last model is ignored.
    /// </summary>
    public void OnCreatureClick(SceneObject control)
    {
        var slot = m_SlotColliders.IndexOf(control);
        if (slot >= 0 && slot < m_pCreatureList.Count) m_pCreatureList[slot]?.SetUIModelAnimationWithTime();
    }

    /// <summary>
    /// A friend, or a player already asked, sees the button greyed with a word of where the two stand; pressing it still says so.
    /// </summary>
    private void ShowFriendship(ulong player)
    {
        // A list that is null counts as empty. Friendship is tested first for the label, so it
        // wins over a request still on record.
        var isFriend = (Account.FriendInfo.vFriends ?? []).Exists(friend => friend.kFriendCharNo == player);
        var isAsked = (Account.AddFriendInfo.vSendFriends ?? []).Exists(request => request.kFriendCharNo == player);
        var label = isFriend ? GeneralText.YourFriend : isAsked ? GeneralText.FriendRequestSent : GeneralText.AddFriendTab;
        m_AddFriendButton.uiOnLabels.Write(GetData(label));
        m_AddFriendButton.uiOffLabels.Write(GetData(label));
        m_AddFriendButton.state = isFriend || isAsked ? ButtonState.Off : ButtonState.On;
    }

    /// <summary>The first check that fails names the refusal.</summary>
    public void AddFriendEvent(SceneObject? control)
    {
        // A call with no control, from code rather than a press, makes no sound.
        if (control != null) SoundManager.Instance.PlayFX(enSoundFXUI.UI_GETFRIEND);
        if (m_GuildUserTeamInfoAck == null) return;

        var target = m_GuildUserTeamInfoAck.kDestCharNo;
        var sent = Account.AddFriendInfo.vSendFriends ?? [];
        var received = Account.RecvFriendInfo.vRecvFriends ?? [];
        // The order decides which message is shown. With the sent list full, a player who was
        // already asked gets the message about the full list, because the count is tested before
        // the search.
        _enFriendErr? refusal = target == Account.CharNo ? _enFriendErr.enFriendERR_NotAbleSendSelf
            : (Account.FriendInfo.vFriends ?? []).Exists(friend => friend.kFriendCharNo == target) ? _enFriendErr.enFriendERR_ExistFriend
            : sent.Count >= m_iFriendsSendMax ? _enFriendErr.enFriendERR_MaxSendRequestList
            : sent.Exists(request => request.kFriendCharNo == target) ? _enFriendErr.enFriendERR_ExistSendRequest
            : received.Exists(request => request.kCharNo == target) ? _enFriendErr.enFriendERR_ExistRecvRequest
            : null;

        var title = GetData(GeneralText.AlertTitle);
        if (refusal is { } code)
        {
            SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, title, Receiving.TextOf(code));
            return;
        }

        var question = string.Format(GetData(GeneralText.SendRequestQuestion), m_GuildUserTeamInfoAck.kCharSimpleInfo.kDestCharName);
        // Nothing is sent yet; the popup calls OnAddFriendOK with the player's choice.
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, title, question, OnAddFriendOK);
    }

    /// <summary>
    /// Any answer but NO sends the request. The target is read from the stored answer at this
    /// moment, not carried over from when the question was asked.
    /// </summary>
    public void OnAddFriendOK(enSystemMessageFlag answer)
    {
        if (answer == enSystemMessageFlag.NO || m_GuildUserTeamInfoAck == null) return;

        var net = CNetManager.Instance;
        var request = new _stFriendRequestSendReq { kRequestCharNo = m_GuildUserTeamInfoAck.kDestCharNo };
        net.SendPacket(net.FriendProxy.FriendRequestSend, request, typeof(_stFriendRequestSendAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_AddFriendButton).Click = AddFriendEvent;
        foreach (var collider in m_SlotColliders) PointerEvents.Of(collider).Click = OnCreatureClick;
    }

    protected override void OnDestroyed()
    {
        // Takes the offsets off before Clear destroys the models, skipping sprites that are
        // already gone.
        foreach (var (offset, renderers) in _sortingDatas)
        {
            foreach (var sprite in renderers.Where(sprite => sprite != null)) sprite.SortingOrder -= offset;
        }

        _sortingDatas.Clear();
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_AddFriendButton).Click = null;
        foreach (var collider in m_SlotColliders.Where(collider => collider != null)) PointerEvents.Of(collider).Click = null;
        Clear();
    }
}
