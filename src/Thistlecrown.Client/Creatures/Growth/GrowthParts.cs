namespace Thistlecrown.Client;

/// <summary>What the growth pages and their results are put together from.</summary>
internal static class GrowthParts
{
    public static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    public static CNetManager Network => CNetManager.Instance;

    public static DATA_CREATURE_NEWVER? RowOf(ItemCreature? creature) =>
        creature == null ? null : UtilFunc.GetCreatureDataByTID(creature.Index);

    public static T CreateIcon<T>(PanelDeclaration<T> declared, SceneObject anchor, Vector3 position = default) where T : CreatureIcon
    {
        var icon = declared.Make(anchor)!;
        icon.Owner.LocalPosition = position;
        return icon;
    }

    /// <summary>Shows an owned creature on an icon; false when there is none, or it has no row.</summary>
    public static bool Show(this CreatureIcon icon, ItemCreature? creature, enCreatureIcon_Type type)
    {
        icon.Owner.Active = true;
        return icon.SetIcon(creature, RowOf(creature), type);
    }

    public static SceneObject? CreateEffect(string name, SceneObject parent, SetTransformType mode) =>
        UIResourceMgr.CreatePrefab(BUNDLELIST.PREFABS_EFFECT_UI, parent, name, mode);

    /// <summary>Writes a creature's name beside the sign of its army.</summary>
    public static void Introduce(int creatureId, TextLabel name, AtlasSprite army)
    {
        if (UtilFunc.GetCreatureDataByTID(creatureId) is not { } row) return;

        name.Text = StringTableManager.GetData(row.iCreatureName);
        army.SpriteName = UtilFunc.IconSpriteName(row.m_enCreatureArmy);
    }
}
