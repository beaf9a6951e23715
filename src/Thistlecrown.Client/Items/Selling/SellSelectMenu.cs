/*
 * Collects qualities and grades to mark for sale and hands them to the creature or item list of
 * the edit window. OnCreated captions the buttons, sets the starting choice and ties the clicks;
 * Init then says which list is served and shows its quality buttons. Taps only flip button states,
 * and those states are the sole record of the choice. OnConfirm reads them back as numbers, passes
 * them on and closes the menu.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The list that a <see cref="SellSelectMenu"/> serves.</summary>
public enum SellSelect { creature, item, Max }

/// <summary>The pop-up in which the player says which qualities and grades are to be marked for sale. It keeps the choice.</summary>
public sealed class SellSelectMenu : UIWindowPopup
{
    public static readonly PanelDeclaration<SellSelectMenu> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(SellSelectMenu));

    private const string WrongListError = "sell select error";

    /// <summary>
    /// Kept in button order, since Chosen derives the quality from the button's position: the first
    /// caption belongs to quality 1.
    /// </summary>
    private static readonly int[] CreatureQualityTexts = [GeneralText.Common, GeneralText.Rare, GeneralText.Legendary];
    private static readonly int[] ItemQualityTexts = [GeneralText.Common, GeneralText.Fine, GeneralText.Rare, GeneralText.Legendary];

    public TextLabel _titleQuality;
    public SceneObject _creatureParent;

    /// <summary>From quality 1.</summary>
    public MenuButton[] _creatureQualityButtons = [];

    public SceneObject _itemParent;
    public MenuButton[] _itemQualityButtons = [];
    public TextLabel _titleGrade;

    /// <summary>From grade 0.</summary>
    public MenuButton[] _gradeButtons = [];

    public SceneObject _closeButton;
    public TextLabel _closeButtonLabel;
    public SceneObject _confirmButton;
    public TextLabel _confirmButtonLabel;
    public TextLabel _noticeLabel;

    private EditWindow _owner = null!;
    /// <summary>
    /// Max stands for no list chosen yet; OnConfirm then logs an error instead of marking anything.
    /// </summary>
    private SellSelect _sellSelect = SellSelect.Max;

    public void Init(EditWindow owner, SellSelect select)
    {
        (_owner, _sellSelect) = (owner, select);
        (_creatureParent.Active, _itemParent.Active) = (select == SellSelect.creature, select == SellSelect.item);
        // Any other value hides both quality groups, logs an error and leaves the notice text as
        // it was. Button states are not touched here, so an earlier choice survives a new Init.
        if (select is SellSelect.creature or SellSelect.item)
            _noticeLabel.Text = GetData(select == SellSelect.item ? GeneralText.ItemNotice : GeneralText.CreatureNotice);
        else Log.Error(WrongListError);
    }

    public void OnQualitySelectCreature(SceneObject go) => Toggle(_creatureQualityButtons, go);

    public void OnQualitySelectItem(SceneObject go) => Toggle(_itemQualityButtons, go);

    public void OnGradeSelect(SceneObject go) => Toggle(_gradeButtons, go);

    public void OnConfirm(SceneObject? go)
    {
        var grades = Chosen(_gradeButtons, first: 0);
        // Qualities count from 1 and grades from 0, hence the different first values. The starting
        // choice therefore reads as quality 1 and grade 1.
        var qualities = Chosen(_sellSelect == SellSelect.item ? _itemQualityButtons : _creatureQualityButtons, first: 1);
        if (_sellSelect is not (SellSelect.creature or SellSelect.item))
            Log.Error(WrongListError);
        else if (grades.Count + qualities.Count == 0)
            SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, "!!!", "품질, 등급중 1개는 선택해야 넘겨줄거임!!");
        else if (_sellSelect == SellSelect.creature)
            _owner.CreatureMenuElement.CreatureScrollView.CreatureSellSelect(qualities, grades);
        else if (_owner.ItemMenu != null)
            _owner.ItemMenu.ItemScrollView.ItemSellSelect(qualities, grades);

        // Reached on every path above, so the menu also closes after an error or when nothing was
        // chosen.
        OnClickBack(Owner);
    }

    protected override void OnCreated()
    {
        _titleQuality.Text = GetData(GeneralText.Quality);
        _titleGrade.Text = GetData(GeneralText.Grade);
        _closeButtonLabel.Text = GetData(GeneralText.Cancel);
        _confirmButtonLabel.Text = GetData(GeneralText.ConfirmTeam);
        UtilFunc.Caption(_creatureQualityButtons, CreatureQualityTexts);
        UtilFunc.Caption(_itemQualityButtons, ItemQualityTexts);

        PointerEvents.Of(_confirmButton).Click = OnConfirm;
        PointerEvents.Of(_closeButton).Click = OnClickBack;
        Prepare(_creatureQualityButtons, OnQualitySelectCreature, chosen: 0);
        Prepare(_itemQualityButtons, OnQualitySelectItem, chosen: 0);
        // Position 1 is grade 1, because the grade buttons start at grade 0.
        Prepare(_gradeButtons, OnGradeSelect, chosen: 1);

        // Creatures of the best quality are only ever sold by hand.
        _creatureQualityButtons[^1].SetShown(false);
    }

    private static void Prepare(MenuButton[] buttons, Action<SceneObject> onClick, int chosen)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.SetShown(true);
            button.state = index == chosen ? ButtonState.On : ButtonState.Off;
            PointerEvents.Of(button.Owner).Click = onClick;
        }
    }

    private static void Toggle(MenuButton[] buttons, SceneObject tapped)
    {
        // A tapped object that belongs to none of the buttons gives null and changes nothing; a
        // button in state None is left alone as well.
        var button = Array.Find(buttons, candidate => candidate.Owner == tapped);
        if (button != null && button.state != ButtonState.None)
            button.state = button.state == ButtonState.On ? ButtonState.Off : ButtonState.On;
    }

    /// <summary>
    /// Turns positions into numbers in button order: with the buttons at 1 and 3 On, first 0 gives
    /// 1 and 3, and first 1 gives 2 and 4. With none On the list is empty.
    /// </summary>
    private static List<int> Chosen(MenuButton[] buttons, int first) =>
        [.. buttons.Index().Where(pair => pair.Item.state == ButtonState.On).Select(pair => pair.Index + first)];
}
