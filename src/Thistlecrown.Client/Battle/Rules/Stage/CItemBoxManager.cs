/*
 * Loads one template per kind of box under a root object of its own and clones it for a drop.
 * ShowItemBox picks the kinds, PlayItemBox starts the clone's FxItemDropBase, and the callback
 * handed to that passes the rewards on to the battle scene. AllClear ends its use, since it
 * empties the list that ShowItemBox indexes.
 */
namespace Thistlecrown.Client;

/// <summary>Throws the gold and item boxes out of a fallen monster that carried drops.</summary>
public sealed class CItemBoxManager
{
    /// <summary>
    /// The order must match ItemBoxType, whose values index the loaded templates.
    /// </summary>
    private static readonly string[] BoxNames = ["Obj_Gold", "Obj_Itembox"];

    private readonly InGameBase m_pInGameScene;
    private readonly SceneObject m_pRootObject = SceneObject.Spawn(nameof(BattleGoName.ITEMBOX));
    private readonly List<SceneObject?> m_BoxResrouceItem;

    public CItemBoxManager(InGameBase battle)
    {
        m_pInGameScene = battle;
        m_BoxResrouceItem = [.. BoxNames.Select(LoadBox)];
    }

    /// <summary>What a monster has dropped.</summary>
    public enum ItemBoxType { GOLD, ITEMBOX }

    public void ShowItemBox(CItem[] rewardData, Vector3 pos)
    {
        // Gold together with another item throws both boxes. An empty array throws neither,
        // because Any is false and All is true for it.
        if (rewardData.Any(IsGold)) Play(ItemBoxType.GOLD);
        if (!rewardData.All(IsGold)) Play(ItemBoxType.ITEMBOX);

        void Play(ItemBoxType type) => PlayItemBox(m_BoxResrouceItem[(int)type], type, pos, rewardData);
    }

    public void PlayItemBox(SceneObject? template, ItemBoxType type, Vector3 pos, CItem[] rewardData)
    {
        if (template == null) return;

        var box = template.Clone();
        box.Active = true;
        var drop = box.GetOrAdd<FxItemDropBase>();
        drop.Init(m_pRootObject, type, rewardData, OnGetImteEventUI);
        drop.StartPlay(pos);
    }

    public void OnGetImteEventUI(CItem[] rewardData) => m_pInGameScene.DirectingGetItem(rewardData);

    public void AllClear()
    {
        m_BoxResrouceItem.Clear();
        if (m_pRootObject != null) m_pRootObject.Destroy();
    }

    private static bool IsGold(CItem item) => item.m_ItemID == DATA_ITEM_NEW.enIndex.ITEM_GOLD;

    private SceneObject? LoadBox(string name) =>
        BattleResourceManager.instance.CreateGameObject(name, BattlePathType.DropItems, m_pRootObject, false, SetTransformType.OriginValue);
}
