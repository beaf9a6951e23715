namespace Thistlecrown.Client;

/// <summary>Flies the items that monsters drop to the loot counter. A slot is on while an icon uses it.</summary>
public sealed class BattleRewardUI : UIWindow
{
    public SceneObject[] _rewardposTrans = [];
    public BattleRewardIcon _refbattleIcon;

    private DelegateOnceEventDone? onLabelUpdateEvent;

    public override void Init()
    {
        foreach (var slot in _rewardposTrans) slot.Active = false;
        _refbattleIcon.CloseUI();
    }

    /// <summary>The callback is raised as each icon lands.</summary>
    public void OpenUI(CItem[] itemdata, DelegateOnceEventDone? onEvent)
    {
        onLabelUpdateEvent = onEvent;
        OpenUI();
        foreach (var item in itemdata.Where(item => item.m_ItemID != DATA_ITEM_NEW.enIndex.ITEM_GOLD)) Fly(item);
    }

    public void OnLabelUpdateCountEvent() => onLabelUpdateEvent?.Invoke();

    private void Fly(CItem item)
    {
        // With every slot in use the item isn't flown; the icons in the air update the counter when they land.
        var step = Array.FindIndex(_rewardposTrans, slot => !slot.Active);
        if (step < 0) return;

        var free = _rewardposTrans[step];
        free.Active = true;
        UIResourceMgr.InstantiateGameObject(_refbattleIcon, free, SetTransformType.Default)!.OpenUI(item, step, OnLabelUpdateCountEvent);
        foreach (var tween in free.All<UITweener>())
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
