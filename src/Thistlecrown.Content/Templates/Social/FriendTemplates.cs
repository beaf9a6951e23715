/*
 * Registers the friend window, its two tab bodies and the two kinds of row as five separate
 * templates of one bundle. Each builder lays out pieces and, in the same expression, binds them to
 * the fields of the class that runs the template, through out and ref arguments. The window itself
 * holds only the tab buttons and an empty filler; the bodies are placed by their own offsets, so
 * they must fit the space under that bar. Rows take their size from the same constants as the
 * lists that show them.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The friend window, its two tabs and their rows.</summary>
public sealed class FriendTemplates : IContentSource
{
    /// <summary>
    /// Both tab bodies stand at TabTop - 40, that is -80, so changing this moves them together and
    /// switching tabs doesn't make the content jump.
    /// </summary>
    private const float TabTop = -40;
    /// <summary>
    /// The cell size for the friend list. FriendItem draws its card 8 smaller each way, 1172 by 92,
    /// so that rows don't touch; PlayerRow and PlayerItem follow the same rule with 592 by 92.
    /// </summary>
    private static readonly Vector2 FriendRow = new(1180, 100);
    private static readonly Vector2 PlayerRow = new(600, 100);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_FRIEND,
        Window(), ListTab(), AddTab(), FriendItem(), PlayerItem());

    /// <summary>
    /// Both MainTab calls feed the same collections of the window, and arguments run from left to
    /// right, so the friend list's parts go in before those of the add-friend tab. Swapping the two
    /// calls would swap their places there too.
    /// </summary>
    private static Template Window() => Window<FriendWindow>(FriendWindow.Window, w => Page(
        out w.m_CloseButton, out w.m_TitleLabel,
        Row(
            MainTab(w, 0, "friends", "FriendListTab").Over(Dot(out w.m_HeartNewMark), Dot(out w.m_AcceptNewMark).At(-30, 0)),
            MainTab(w, 1, "add_friend", "AddFriendTab").Over(Dot(out w.m_RequestNewMark)),
            Spacer(),
            BareButton(out w.m_HelpButton, "help").Named("FriendsHelp")).Pad(Margin, 0).Height(56),
        Filler()));

    /// <summary>
    /// Each call gives one entry to each of five collections: the button, its On and Off looks and
    /// its On and Off labels. They stay in step only while every tab supplies all five. The child
    /// names must match those that Tab gives its parts.
    /// </summary>
    private static Piece MainTab(FriendWindow w, int index, string icon, string name) =>
        Tab(out SceneObject button, icon).Named(name).Size(260, 52).As(out button).Into(ref w.m_TabButtons)
            .Child("On", look => look.Into(ref w.m_TabOnObjects)).Child("Off", look => look.Into(ref w.m_TabOffObjects))
            .Child("OnLabel", label => label.Into(ref w.m_TabOnLabels)).Child("OffLabel", label => label.Into(ref w.m_TabOffLabels));

    /// <summary>
    /// The two sort arrows share one spot and only the up arrow starts visible, so whoever changes
    /// the order must switch both. The empty-list label likewise lies over the list and starts
    /// hidden. The bar of 64 and the list of 470 fit within the height of 560.
    /// </summary>
    private static Template ListTab() => Element(FriendListTapElement.Panel, tab => Column(
        Row(
            Counter("friends", out tab.m_FriendCountLabel, 160),
            Spacer(),
            Row(Label(out tab.m_SortLabel),
                    Stack(Icon("sort_up", 24).As(out tab.m_SortUpArrow), Icon("sort_down", 24).Hidden().As(out tab.m_SortDownArrow)))
                .Pad(12, 0).On("pill").Size(160, 52).Named("SortFriends").Pressable().As(out tab.m_SortButton),
            Button(out tab.m_RecvAllButton, out tab.m_RecvAllLabel, "heart").Named("CollectAllHearts").Width(230)
                .Over(Dot(out tab.m_RecvAllNewMark)),
            PrimaryButton(out tab.m_SendAllButton, out tab.m_SendAllLabel, "send").Named("SendAllHearts").Width(230)).Wide().Height(64),
        Stack(
            ScrollList(out tab.m_ScrollView, out tab.m_Grid, FriendRow),
            Label(out tab.m_NoFriendsLabel, TextStyle.Muted).Hidden()).Size(1216, 470))
        .Size(1216, 560).At(0, TabTop - 40));

    /// <summary>
    /// Two wells of 608 with no gap make 1216, the width of the list tab. On the left, the waiting
    /// and the sent requests share one scroll list and one empty label, so changing the sub-tab
    /// means refilling that list. On the right are the name search and the recommended players.
    /// </summary>
    private static Template AddTab() => Element(AddFriendTapElement.Panel, tab => Row(
        Well(
            Row(SubTab(tab, "WaitButton", "mail", out tab.m_WaitButton, tab.m_WaitLabels),
                SubTab(tab, "RequestButton", "send", out tab.m_RequestButton, tab.m_RequestLabels)),
            Stack(ScrollList(out tab.m_RequestScrollView, out tab.m_RequestGrid, PlayerRow),
                Label(out tab.m_LeftEmptyLabel, TextStyle.Muted)).Size(600, 430)).Size(608, 540),
        Well(
            Row(Label(out tab.m_TitleLabel, TextStyle.Heading).Left(), Spacer(),
                RoundButton(out tab.m_RefreshButton, "refresh", size: 52).Named("RefreshPlayers")).Wide().Height(56),
            Row(TextField(out tab.m_SearchInput, out tab.m_SearchLabel, limit: 12).Named("SearchName").Wide(),
                RoundButton(out tab.m_SearchButton, "search", size: 52).Named("SearchPlayer")).Wide(),
            Stack(ScrollList(out tab.m_RecommendScrollView, out tab.m_RecommendGrid, PlayerRow),
                Label(out tab.m_RightEmptyLabel, TextStyle.Muted)).Size(600, 370)).Size(608, 540)).Gap(0).At(0, TabTop - 40));

    /// <summary>
    /// The looks of both sub-tabs go into shared collections, while each sub-tab's two labels go
    /// into a list of its own. That list comes in by value, so the ref passed to Into points at
    /// this parameter: a list created here would not reach the tab's field, and the tab must
    /// already hold one.
    /// </summary>
    private static Piece SubTab(AddFriendTapElement tab, string name, string icon, out SceneObject button, List<TextLabel> labels) =>
        Tab(out button, icon).Named(name).Size(290, 52)
            .Child("On", look => look.Into(ref tab.m_TabOnObjects)).Child("Off", look => look.Into(ref tab.m_TabOffObjects))
            .Child("OnLabel", label => label.Into(ref labels)).Child("OffLabel", label => label.Into(ref labels));

    /// <summary>
    /// The last logon and online labels share one place and neither starts hidden, so a filled row
    /// has to choose between them. The accepted star is laid over the card's corner, where showing
    /// it doesn't shift the other columns.
    /// </summary>
    private static Template FriendItem() => Element(FriendListItem.Panel, row => Card(
        Portrait(out row.m_HeadSprite, 80).Named("Face").Clickable().As(out row.m_FaceButton),
        Column(
            Row(Label(out row.m_LevelLabel, TextStyle.Accent).Width(90), Label(out row.m_NameLabel, TextStyle.Heading).Left()).Wide(),
            Stack(Label(out row.m_LastLogonLabel, TextStyle.Muted).Left(), Label(out row.m_OnlineLabel, TextStyle.Good).Left())).Wide(),
        Column(Icon("vip", 36).As(out row.m_VipSprite), Label(out row.m_VipLabel, TextStyle.Small)).Width(80),
        HeartButton(out row.m_RecvHeartButton, "heart", "CollectHeart"),
        HeartButton(out row.m_SendHeartButton, "send", "SendHeart"),
        IconOnly("red", "remove").Named("RemoveFriend").Size(72, 64).As(out row.m_CutFriendButton))
        .Over(Icon("star", 28).Dock(Pivot.TopLeft, 4, -4).Hidden().As(out row.m_AcceptedMark))
        .Size(FriendRow.X - 8, FriendRow.Y - 8));

    /// <summary>
    /// One place 160 wide holds three sets of buttons: accept with refuse, cancel, and ask. The
    /// first starts visible, two buttons of 72 making 144, so an untouched row looks like a request
    /// waiting for an answer; other uses must hide it and show their own.
    /// </summary>
    private static Template PlayerItem() => Element(AddFriendListItem.Panel, row => Card(
        Portrait(out row.m_HeadSprite, 72),
        Column(
            Row(Label(out row.m_LevelLabel, TextStyle.Accent).Width(80), Label(out row.m_NameLabel, TextStyle.Accent).Left()).Wide(),
            Stack(Label(out row.m_LastLogonLabel, TextStyle.Muted).Left(), Label(out row.m_OnlineLabel, TextStyle.Good).Left().Hidden()))
            .Wide(),
        Icon("vip", 32).As(out row.m_VipSprite).Hidden(),
        Stack(
            Row(IconOnly("gold", "check").Named("Accept").Size(72, 60).As(out row.m_AcceptButton),
                IconOnly("red", "cross").Named("Refuse").Size(72, 60).As(out row.m_RefuseButton)),
            IconOnly("teal", "cross").Named("CancelRequest").Size(72, 60).Hidden().As(out row.m_CancelButton),
            IconOnly("gold", "add_friend").Named("Ask").Size(72, 60).Hidden().As(out row.m_AddButton)).Width(160))
        .Size(PlayerRow.X - 8, PlayerRow.Y - 8));

    /// <summary>A button whose face is its icon alone, as large as the button allows.</summary>
    private static Piece IconOnly(string hue, string icon) => ButtonOf(hue, Icon(icon, 40));

    private static Piece HeartButton(out MenuButton button, string icon, string name)
    {
        var piece = Button(out SceneObject _, out var label, icon).Named(name).Size(170, 64).As(out button);
        // One label serves all three states, so the text stays the same object whichever state the
        // button is in. The button exists only after the line above has set it.
        button.uiOnLabels = button.uiOffLabels = button.uiNoneLabels = label;
        // The done mark covers the button's icon, so that its word stays readable.
        var veil = Veil(out SceneObject _, icon: null).Fill().Into(ref button._uiOffImages).Over(Icon("check", 36).Dock(Pivot.Left, 14, 0));
        return piece.Over(veil);
    }
}
