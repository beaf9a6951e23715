/*
 * Shows an icon for gold and one for experience while the account has a bonus of that kind. Create
 * makes the display, places it and lifts its list above the window's panel; OnCreated hides the
 * icons and binds their tips. From then on OnFrame polls the bonus sources at short intervals and
 * passes the result to ActiveBuffIcon, which lays out the list again when needed.
 */
using static Thistlecrown.Client.UserBuffInfo;

namespace Thistlecrown.Client;

/// <summary>The icons of the account's gold and experience bonuses. Holding one shows its rates.</summary>
public sealed class UserBuffDisplay : Component
{
    public static readonly PanelDeclaration<UserBuffDisplay> Panel = new(BUNDLELIST.PREFABS_UI_COMMON, nameof(UserBuffDisplay));

    /// <summary>The seconds between two refreshes.</summary>
    private const float _elapsedTime = 0.2f;

    /// <summary>
    /// Added to the depth of the window's panel: a panel at 10 puts the list at 15.
    /// </summary>
    private const int ListLift = 5;

    /// <summary>The gold icon, then the experience icon.</summary>
    public UserBuffIcon[] _buffs;

    public ScrollView _scrollView;
    public GridLayout _grid;

    private SimpleHelpTip? _simpleHelpTip;
    /// <summary>
    /// Starts at the full interval, so the first frame that adds any time refreshes at once.
    /// </summary>
    private float _time = _elapsedTime;

    /// <summary>Makes a display at a place in a window, just above the window's panel.</summary>
    public static UserBuffDisplay? Create(SceneObject window, Vector3 position)
    {
        var display = UserBuffDisplay.Panel.Make(window);
        // The caller gets null when no display could be made, and MainMenuWindow tries again at
        // its next Init.
        if (display == null) return null;

        display.Init(position);
        if (window.TryGet<WidgetPanel>(out var panel)) display.SetScrollViewDepth(panel.Depth);
        return display;
    }

    /// <summary>Experience stands before gold.</summary>
    public static int SortByCustomType(SceneObject a, SceneObject b) =>
        a.TryGet<UserBuffIcon>(out var first) && b.TryGet<UserBuffIcon>(out var second)
            ? second.userBuffType.CompareTo(first.userBuffType)
            : 0;

    public void Init(Vector3 position)
    {
        Owner.LocalPosition = position;
        _grid.CustomSort = SortByCustomType;
    }

    public void SetScrollViewDepth(int parentDepth) => UtilFunc.SetPanelDepth(_scrollView.Panel, parentDepth + ListLift);

    public void ActiveBuffIcon(SceneObject icon, bool isActive)
    {
        // Read before Active changes. An icon that was already visible skips the layout below, so
        // refreshing it does not reset the scroll position.
        var wasVisible = icon.ActiveInTree;
        icon.Active = isActive;
        if (wasVisible) return;

        UtilTransform.AttachTransForm(_grid.Owner, icon, SetTransformType.Default);
        _grid.Reposition();
        _scrollView.ResetPosition();
    }

    public void OnHelpTooltip(SceneObject go, bool state)
    {
        if (_simpleHelpTip == null) _simpleHelpTip = SimpleHelpTip.Panel.Make(Owner, SetTransformType.Default);
        if (_simpleHelpTip == null) return;

        if (!state)
        {
            _simpleHelpTip.CloseUI();
            return;
        }

        // Attached to the icon just to take its position; the last step moves the tip out with its
        // world position kept.
        UtilTransform.AttachTransForm(go, _simpleHelpTip.Owner, SetTransformType.Default);
        // The icon component must be there, which holds because OnCreated binds this handler to
        // the entries of _buffs.
        _simpleHelpTip.Init(UserInfo.Instance.userBuffInfo.GetText(go.Get<UserBuffIcon>()!.userBuffType));
        _simpleHelpTip.OpenUI();

        // Under the icon it would count as part of the list.
        _simpleHelpTip.Owner.AttachTo(_scrollView.Owner.Parent, keepWorld: true);
    }

    protected override void OnCreated()
    {
        foreach (var icon in _buffs)
        {
            icon.SetShown(false);
            PointerEvents.Of(icon).Press = OnHelpTooltip;
        }
    }

    protected override void OnFrame()
    {
        _time += Clock.RealDelta;
        if (_time <= _elapsedTime) return;

        // Time beyond the interval is dropped, not carried over, so a long frame causes one
        // refresh.
        _time = 0;
        var sources = UserInfo.Instance.userBuffInfo.UserBuffKind;
        // The enum value is the index, so the order of _buffs must follow enUserBuff. One active
        // source of the three is enough.
        ActiveBuffIcon(_buffs[(int)enUserBuff.GOLD].Owner, sources[GuildGold] || sources[MonthlyGold] || sources[HotTimeGold]);
        ActiveBuffIcon(_buffs[(int)enUserBuff.EXP].Owner, sources[GuildExp] || sources[MonthlyExp] || sources[HotTimeExp]);
    }
}

/// <summary>One icon of the <see cref="UserBuffDisplay"/>.</summary>
public sealed class UserBuffIcon : Component
{
    /// <summary>
    /// Chooses the text of the tip and the icon's place in the sort.
    /// </summary>
    public enUserBuff _userBuffType;

    public enUserBuff userBuffType => _userBuffType;
}
