/*
 * Shows found items as icons, one to a place in IconTrans. OpenUI clones the template icon for
 * them, and DestroyItems removes the clones both before a rebuild and when the window is
 * destroyed.
 */
namespace Thistlecrown.Client;

/// <summary>Lists the items found so far while the loot counter is held.</summary>
public sealed class BattleRewardTip : UIWindow
{
    public SceneObject[] IconTrans = [];
    public BattleRewardIcon _tempRewradIcon;

    private readonly List<BattleRewardIcon> _destroyIconlist = [];

    public void OpenUI(List<CItem> listItems)
    {
        OpenUI();
        // Only the counts are compared, so the clones stay while the count is unchanged.
        if (_destroyIconlist.Count == listItems.Count) return;

        DestroyItems();
        // Zip stops at the shorter sequence, so items beyond the last place get no icon.
        foreach (var (item, place) in listItems.Zip(IconTrans))
        {
            var icon = UIResourceMgr.InstantiateGameObject(_tempRewradIcon, place, SetTransformType.Default)!;
            icon.OpenUI(item);
            _destroyIconlist.Add(icon);
        }
    }

    public void DestroyItems()
    {
        foreach (var icon in _destroyIconlist.Where(icon => icon != null)) icon.Owner.Destroy();
        _destroyIconlist.Clear();
    }

    protected override void OnCreated() => _tempRewradIcon.CloseUI();

    protected override void OnDestroyed() => DestroyItems();
}
