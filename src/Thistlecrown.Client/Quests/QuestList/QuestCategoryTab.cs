/*
 * Keeps the quest category that a tab stands for and hands its caption, on or off state and mark
 * on to the button; QuestWindow calls Init once after making a tab, then sets state and mark as
 * categories and quests change.
 */
namespace Thistlecrown.Client;

/// <summary>One category tab of the quest window, with its mark of a claimable quest.</summary>
public sealed class QuestCategoryTab : Component
{
    public static readonly PanelDeclaration<QuestCategoryTab> Panel = new(BUNDLELIST.PREFABS_UI_ACHIEVEMENT, nameof(QuestCategoryTab));

    public MenuButton _categoryButton;

    private DATA_ACV_CATEGORY_ENUM._enCategory _category;

    public DATA_ACV_CATEGORY_ENUM._enCategory category => _category;

    public void Init(DATA_ACV_CATEGORY_ENUM._enCategory category, int stringNum)
    {
        _category = category;
        _categoryButton.SetLabel(StringTableManager.GetData(stringNum));
        SetState(ButtonState.Off);
        SetNew(false);
    }

    public void SetState(ButtonState state) => _categoryButton.state = state;

    public void SetNew(bool isNew) => _categoryButton.SetNew(isNew);
}
