/*
 * Keeps a label equal to its object's name, written on activation and again on the first frame, so
 * a later rename does not show by itself; the scroll view and panel come from the parent at
 * creation.
 */
namespace Thistlecrown.Widgets;

/// <summary>An entry of a strip that shows its object's name.</summary>
public class ScollListItem : Component
{
    public AtlasSprite? backgroundSprite;
    [RunTime] public WidgetPanel? panel;
    [RunTime] public ScrollView? uiScrollView;
    [RunTime] public SceneObject? parentTrans;
    public bool isVisible = true;
    public TextLabel label;

    protected override void OnCreated()
    {
        parentTrans = Owner.Parent;
        if (parentTrans != null) (uiScrollView, panel) = (parentTrans.Get<ScrollView>(), parentTrans.Get<WidgetPanel>());
    }

    protected override void OnActivated() => label.Text = Owner.Name;

    protected override void OnFirstFrame() => label.Text = Owner.Name;
}
