using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The name, main stat and three upgrade options of a piece of equipment, shown while its icon is held.</summary>
public sealed class SimpleItemTip : UIWindow
{
    public static readonly PanelDeclaration<SimpleItemTip> Panel = new(BUNDLELIST.PREFABS_UI_MAINMENU, nameof(SimpleItemTip));

    /// <summary>The upgrade level at which each row's option opens, which is also the option's number.</summary>
    private static readonly int[] OptionLevels = [3, 6, 9];

    private static readonly int[] RestingStatTexts = [GeneralText.Defence, GeneralText.Accuracy, GeneralText.CriticalStat];

    public TextLabel itemName;
    public TextLabel attackLabel;
    public TextLabel attackNumLabel;

    // One of each for every option row.
    public TextLabel[] statName;
    public TextLabel[] statForce;
    public TextLabel[] statNumber;
    public TextLabel[] NoStatName;

    /// <summary>Each option row, followed by what stands in for it when the item has no such option.</summary>
    public SceneObject[] OnOffObjects;

    public override void Init()
    {
        foreach (var (row, text) in RestingStatTexts.Index())
        {
            statName[row].Text = GetData(text);
            NoStatName[row].Text = GetData(GeneralText.NoOption);
            ShowRow(row, false);
        }
    }

    public void OpenUI(DATA_ITEM_NEW data, ItemSlot iteminfo, SceneObject parent)
    {
        Show(data, iteminfo, parent);
        SetItemOption(iteminfo.ItemEnchantOptionList, iteminfo.ItemUpgradeLevel);
    }

    /// <summary>Shows a server's record, with its main stat as it is before any upgrade.</summary>
    public void OpenUI(DATA_ITEM_NEW data, CItem iteminfo, SceneObject parent)
    {
        var plain = new ItemSlot();
        plain.SetItem(data.m_iItemTID, iteminfo.m_ItemKey);
        Show(data, plain, parent);
        SetItemOption(iteminfo.m_ItemOptions, Global.InvaildValue);
    }

    /// <summary>Fills the option rows. A level of -1 is taken from the options as they are passed.</summary>
    public void SetItemOption(_vItemOptions options, int level)
    {
        foreach (var option in options)
        {
            if (level == Global.InvaildValue && option.m_OptionID == _enItemOption.enOption_Force) level = option.m_OptionInt;

            var row = Array.IndexOf(OptionLevels, option.m_OptionNo);
            if (row < 0) continue;

            var isOpen = level >= OptionLevels[row];
            ShowRow(row, true);
            UtilFunc.SetUILabelColor(isOpen ? UtilFunc.ITEM_REINFORCE : UtilFunc.GRAY, statForce[row], $"+{OptionLevels[row]}");
            UtilFunc.SetUILabelColor(isOpen ? Color.White : UtilFunc.GRAY, statName[row], UtilFunc.GetItemStatTag(option.m_OptionID));
            UtilFunc.SetUILabelColor(
                isOpen ? UtilFunc.ITEM_OPTION : UtilFunc.GRAY, statNumber[row], UtilFunc.GetItemOptionInfo(option.m_OptionID));
        }
    }

    private void Show(DATA_ITEM_NEW data, ItemSlot item, SceneObject icon)
    {
        Init();
        TipPlacement.Beside(Owner, icon, TipPlacement.ItemLift);
        itemName.Text = GetData(data.iItemName);
        (attackLabel.Text, attackNumLabel.Text) = (item.MainStatTag, item.StringMainStatus);
        OpenUI();
    }

    private void ShowRow(int row, bool hasOption) =>
        (OnOffObjects[2 * row].Active, OnOffObjects[2 * row + 1].Active) = (hasOption, !hasOption);
}
