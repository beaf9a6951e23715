/*
 * Shows a title and a description beside an icon, from either an item row or two text numbers.
 * Both public overloads end in Show, which places the tip, writes the texts and opens the window.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A title and a description, shown while an icon is held.</summary>
public sealed class SimpleEtcTip : UIWindow
{
    public static readonly PanelDeclaration<SimpleEtcTip> Panel = new(BUNDLELIST.PREFABS_UI_MAINMENU, nameof(SimpleEtcTip));

    public TextLabel titlelabel;
    public TextLabel contentsLabal;

    private WidgetPanel? _uiPane;

    public void OpenUI(DATA_ITEM_NEW? data, SceneObject parent, int depth)
    {
        _uiPane = Owner.Get<WidgetPanel>();
        // Only this overload sets a depth; the other one moves the tip under the icon instead.
        if (_uiPane != null) _uiPane.Depth = depth;
        Show(data?.iItemName ?? 0, data?.m_ItemDescString ?? 0, parent);
    }

    public void OpenUI(int titleIndex, int contentIndex, SceneObject parent)
    {
        // Attached before Show sets the position, since a change of parent afterwards could move
        // the tip.
        Owner.AttachTo(parent);
        Show(titleIndex, contentIndex, parent);
    }

    private void Show(int title, int content, SceneObject icon)
    {
        TipPlacement.Beside(Owner, icon, TipPlacement.ItemLift);
        titlelabel.Text = GetData(title);
        contentsLabal.Text = GetData(content);
        OpenUI();
    }
}
