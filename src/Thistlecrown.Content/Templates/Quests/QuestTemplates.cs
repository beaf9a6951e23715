using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The quest window: its category tabs over a list of quest rows.</summary>
public sealed class QuestTemplates : IContentSource
{
    // The tabs stand to the right of their parent's origin: from -205 to 365 with four, from -110 to 270 with three.
    private const float TabsMiddle = 80;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_ACHIEVEMENT, Window(), CategoryTab(), QuestRow());

    private static Template Window() => Window<QuestWindow>(QuestWindow.Window, w => Page(
        out w._CloseButton, out w._TitleLabel,
        Row(Stack(Anchor(out w._TabParent).At(-TabsMiddle, 0)).Size(800, 56), Spacer(), BareButton(out w._HelpButton, "help"))
            .Pad(Margin, 0).Height(60),
        ScrollList(out w._QuestScrollView, out w._QuestGrid, AchieveTemplates.RowCell)));

    private static Template CategoryTab() => Element(QuestCategoryTab.Panel, tab =>
        Tab(out tab._categoryButton, "quest").Size(180, 56).Over(Dot(out SceneObject mark).Into(ref tab._categoryButton.uiNewImages)));

    private static Template QuestRow() => Element(AchieveItemElement.Panel, AchieveTemplates.Mission);
}
