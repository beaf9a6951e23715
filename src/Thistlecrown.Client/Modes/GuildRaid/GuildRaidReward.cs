/*
 * Presents a bought reward box and holds the window shut until the show is over. Window's SetUp
 * runs Init, which hides the contents and the other windows, and its Fill runs InitCard, which
 * builds the hidden icons, makes the box and its camera rig, borrows the shared 3D camera and
 * starts Present. Present works through the show on timed waits and sets _IsEndAction last.
 * OnClickBack refuses until then, and afterwards undoes what Init and BorrowCamera changed.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// A reward box bought with guild tokens: the box opens in 3D, then its contents appear one by one. It can't be closed before the last
/// has appeared; then it gives the camera back and reopens the windows that it closed.
/// </summary>
public sealed class GuildRaidReward : UIWindow
{
    private const float StartDelay = 0.5f;
    private const float IconPause = 0.3f;

    /// <summary>
    /// An answer of another type, or none, is replaced by an empty one: the box still opens, but no
    /// icons follow.
    /// </summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<GuildRaidReward>(
        enUIType.GUILDRAIDREWARD, BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidReward))
    {
        NewEachTime = true,
        SetUp = (w, _) => w.Init(),
        Fill = (w, at) => w.InitCard(at.Answer as _stShopBuyAck ?? new()),
    };

    public SceneObject _AllObject;
    public TextLabel _TitleLabel;
    public ScaleTween _FrameTweenScale;
    public List<SceneObject> _RewardIconPosList = [];
    public SceneObject _ClosePanel;
    public TextLabel _ClosePanelLabel;
    public Vector3 _3DCameraGachaBoxPos = Vector3.Zero;
    /// <summary>
    /// A half turn about the Y axis. Like the position above, it is local to the camera rig, not to
    /// the scene.
    /// </summary>
    public Quaternion _3DCameraGachaBoxRotion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private readonly List<GuildRaidRewardIcon> _RewardIconList = [];
    private bool _IsEndAction;
    private GachaCardCamera? _GachaCardCamera;
    private GachaBox? _GachaBox;
    private SceneCamera? _3DCamera;
    private SceneObject? _3DGUITransform;
    private Vector3 _3DCameraOriginPos = Vector3.Zero;
    private Quaternion _3DCameraOriginRotion = Quaternion.Identity;
    private Routine? _presentation;

    private static UIControlManager Manager => UIControlManager.instance;

    public bool IsEndAction => _IsEndAction;

    public IReadOnlyList<GuildRaidRewardIcon> Icons => _RewardIconList;

    public override void Init()
    {
        _TitleLabel.Text = GetData(GeneralText.GuildRewardBox);
        _ClosePanelLabel.Text = GetData(GeneralText.BookClickToContinue);
        _ClosePanelLabel.Owner.Active = false;
        _IsEndAction = false;
        _AllObject.Active = false;
        // This call and the next have their counterparts in OnClickBack, ActiveWindow and
        // Set3DProduction(true); a change to one side needs the same on the other.
        Manager.InActiveWindow(enUIType.GUILDRAIDREWARD);
        Manager.Set3DProduction(false);
        Manager.ShowLoading(false);
    }

    /// <summary>Places the contents, items first and then creatures, one to an anchor; what has no anchor left is not shown.</summary>
    public void InitCard(_stShopBuyAck answer)
    {
        DestroyIcons();
        // One index runs through both lists, so with two items and one creature the creature takes
        // the third anchor.
        var index = 0;
        foreach (var item in answer.vAddItems) AddIcon(index++, icon => icon.InitItem(item));
        foreach (var creature in answer.vAddCreatures) AddIcon(index++, icon => icon.InitCreature(creature));

        if (_GachaCardCamera == null)
            _GachaCardCamera = GachaCardCamera.Panel.Make(Manager.GUI3DObj);
        // Make can come back empty, so the rig and the box are each checked again before use, and
        // the show goes on without whichever is missing.
        if (_GachaCardCamera != null) _GachaCardCamera.Init();
        if (_GachaBox == null)
            _GachaBox = GachaBox.GuildBox.Make(Manager.MainMenuBaseObj);
        if (_GachaBox != null) _GachaBox.Init();

        // Must follow the making of the rig, because the camera is attached to it.
        BorrowCamera();
        if (_GachaBox != null) _GachaBox.Owner.Active = false;
        Manager.ActiveAction(true);
        // Ends a presentation still under way, so that two never step through the same icons.
        Stop(_presentation);
        _presentation = Run(Present(StartDelay));
    }

    /// <summary>Refuses while the box is still being presented, so neither the close area nor the back key ends it early.</summary>
    public override bool OnClickBack()
    {
        if (!_IsEndAction) return false;

        Manager.ActiveWindow();
        // The camera has to leave the rig before the rig is destroyed below, or it would be
        // destroyed along with it as its child.
        ReturnCamera();
        Manager.Set3DProduction(true);
        if (_GachaBox != null) _GachaBox.Owner.DestroyNow();
        if (_GachaCardCamera != null) _GachaCardCamera.Owner.DestroyNow();
        return true;
    }

    protected override void OnCreated() => PointerEvents.Of(_ClosePanel).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        PointerEvents.Of(_ClosePanel).Click = null;
        Stop(_presentation);
        DestroyIcons();
    }

    private void AddIcon(int index, Action<GuildRaidRewardIcon> fill)
    {
        // With five anchors, indexes 0 to 4 get an icon and a sixth reward is dropped here.
        if (index >= _RewardIconPosList.Count) return;

        var icon = GuildRaidRewardIcon.Panel.Make(_RewardIconPosList[index]);
        if (icon == null) return;

        // Filled while hidden; Present shows it later through its Action.
        icon.Owner.Active = false;
        fill(icon);
        _RewardIconList.Add(icon);
    }

    private IEnumerator<Wait> Present(float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        // Stays 0 without a box or a clip, so the contents then follow without a wait for the
        // opening.
        var opening = 0f;
        if (_GachaCardCamera != null) _GachaCardCamera.Anim.Play(GachaCardCamera.TakeClip);
        if (_GachaBox != null)
        {
            _GachaBox.Owner.Active = true;
            _GachaBox.Anim.Play(GachaBox.OpenClip);
            if (_GachaBox.OpenEffect != null) _GachaBox.OpenEffect.Active = true;
            opening = _GachaBox.Anim.Clips.FirstOrDefault() is { } clip ? clip.Clip.Length : 0;
            SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPENBOX_ITEM);
        }

        yield return Wait.Seconds(opening);
        if (_GachaBox != null) _GachaBox.Owner.Active = false;
        _AllObject.Active = true;
        yield return Wait.Seconds(_FrameTweenScale.duration);
        // The list must not change while this loop waits, since a List altered during foreach
        // throws; InitCard and OnDestroyed therefore both stop the routine when they clear it. The
        // pause also follows the last icon, so three icons take 0.9 seconds before the window can
        // be closed.
        foreach (var icon in _RewardIconList)
        {
            if (icon == null) continue;

            icon.Action();
            yield return Wait.Seconds(IconPause);
        }

        _IsEndAction = true;
        _ClosePanelLabel.Owner.Active = true;
        Manager.ActiveAction(false);
    }

    private void BorrowCamera()
    {
        _3DCamera = Manager.Camera3D;
        (_3DCameraOriginPos, _3DCameraOriginRotion) = (_3DCamera.Owner.LocalPosition, _3DCamera.Owner.LocalRotation);
        _3DGUITransform = Manager.GUI3DObj;
        if (_GachaCardCamera == null) return;

        // Attached first and placed afterwards, because the local position and rotation count from
        // the new parent.
        UtilTransform.AttachTransForm(_GachaCardCamera.Owner, _3DCamera.Owner, SetTransformType.IgnoreValue);
        (_3DCamera.Owner.LocalPosition, _3DCamera.Owner.LocalRotation) = (_3DCameraGachaBoxPos, _3DCameraGachaBoxRotion);
    }

    private void ReturnCamera()
    {
        // Nothing was borrowed if either is missing, so there is no pose to put back.
        if (_3DCamera == null || _3DGUITransform == null) return;

        UtilTransform.AttachTransForm(_3DGUITransform, _3DCamera.Owner, SetTransformType.IgnoreValue);
        (_3DCamera.Owner.LocalPosition, _3DCamera.Owner.LocalRotation) = (_3DCameraOriginPos, _3DCameraOriginRotion);
    }

    private void DestroyIcons()
    {
        foreach (var icon in _RewardIconList.Where(icon => icon != null)) icon.Owner.DestroyNow();
        _RewardIconList.Clear();
    }
}
