/*
 * Shows the outcome of a synthesis in three option rows, each of which displays either a stat or a
 * "no option" label. OnCreated writes the fixed texts and starts the rows empty; SetResultItem
 * then stores the item, resets the rows and fills those for which the item has an option.
 * Confirming closes the element.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The item that a synthesis made, with its main stat and the options that it will open.</summary>
public sealed class ItemSynthesisResultElement : UIElement
{
    public static readonly PanelDeclaration<ItemSynthesisResultElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, "ItemSynthesisResult");

    /// <summary>
    /// The position of a number here is also the row in the m_SubStat arrays, so each of those
    /// arrays needs at least three entries in this order.
    /// </summary>
    private static readonly int[] OptionNumbers = [3, 6, 9];

    public SceneObject m_ConfirmButton;
    public TextLabel m_Title;
    public TextLabel m_Confirm;
    public TextLabel m_MainStat_Tag;
    public TextLabel m_MainStat;
    public SceneObject[] m_SubStatObj = [];
    public TextLabel[] m_SubStat_UpgradeTag = [];
    public TextLabel[] m_SubStat_Tag = [];
    public TextLabel[] m_SubStat = [];
    public TextLabel[] m_SubStat_NoOption = [];
    public ItemReinforceMaterialIteminfo m_ResultItem;

    private ItemSlot? m_Item;

    public ItemSlot? Item => m_Item;

    public static string GetStatTag(int ItemOptionID) => UtilFunc.GetItemStatTag((_enItemOption)ItemOptionID);

    public static string MakeStatus(int ItemOptionID) => UtilFunc.GetItemOptionInfo((_enItemOption)ItemOptionID);

    /// <summary>
    /// A null keeps the item set before and draws it again; if there has been none, the three rows
    /// stay on "no option" and the main stat is left alone.
    /// </summary>
    public void SetResultItem(ItemSlot? resultItem)
    {
        if (resultItem != null)
        {
            m_Item = resultItem;
            m_ResultItem.SetItem(resultItem);
        }

        // Every row is emptied first, since the loop below touches only rows that have an option
        // and would leave an earlier item's stats in the others.
        for (var line = 0; line < OptionNumbers.Length; line++)
            (m_SubStat_NoOption[line].Owner.Active, m_SubStatObj[line].Active) = (true, false);
        if (m_Item is not { } item) return;

        (m_MainStat_Tag.Text, m_MainStat.Text) = (item.MainStatTag, item.StringMainStatus);
        foreach (var option in item.ItemEnchantOptionList)
        {
            // Option number 6 is found at position 1 and fills the second row with "+6". A number
            // that is not listed gives -1 and is passed over.
            var line = Array.IndexOf(OptionNumbers, (int)option.m_OptionNo);
            if (line < 0) continue;

            (m_SubStat_NoOption[line].Owner.Active, m_SubStatObj[line].Active) = (false, true);
            UtilFunc.SetUILabelColor(UtilFunc.GRAY, m_SubStat_UpgradeTag[line], $"+{OptionNumbers[line]}");
            UtilFunc.SetUILabelColor(UtilFunc.GRAY, m_SubStat_Tag[line], UtilFunc.GetItemStatTag(option.m_OptionID));
            UtilFunc.SetUILabelColor(UtilFunc.GRAY, m_SubStat[line], UtilFunc.GetItemOptionInfo(option.m_OptionID));
        }
    }

    public void OncloseDlg(SceneObject? go) => CloseUI();

    protected override void OnCreated()
    {
        PointerEvents.Of(m_ConfirmButton).Click = OncloseDlg;
        for (var line = 0; line < OptionNumbers.Length; line++)
        {
            m_SubStatObj[line].Active = false;
            m_SubStat_NoOption[line].Owner.Active = true;
            // Written once here; SetResultItem only shows or hides this label.
            m_SubStat_NoOption[line].Text = GetData(GeneralText.NoOption);
        }

        m_Title.Text = GetData(GeneralText.SynthesisComplete);
        m_Confirm.Text = GetData(GeneralText.OK);
    }
}
