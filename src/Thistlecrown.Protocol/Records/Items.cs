namespace Thistlecrown.Protocol;

/// <summary>An owned item.</summary>
public class CItem : IWireRecord
{
    public ulong m_ItemKey; // unique key of the owned item
    public DATA_ITEM_NEW.enIndex m_ItemID;
    public DATA_ITEM_STORAGE_TYPE._enItemStorageType m_ItemStorageType;
    public ushort m_ItemStoragePos;
    public ushort m_ItemLot;
    public _vItemOptions m_ItemOptions = [];
}

/// <summary>One option of an item.</summary>
public class CItemOption : IWireRecord
{
    public byte m_OptionNo;
    public DATA_ITEM_OPTION._enItemOption m_OptionID;
    public int m_OptionCreator;
    public byte m_OptionInt; // small value
    public uint m_OptionBigint; // large value
}

/// <summary>An item moved or used up.</summary>
public class _stItemMove : IWireRecord
{
    public ulong kItemKey;
    public DATA_ITEM_NEW.enIndex kItemID;
    public ulong kOwnerKey;
    public DATA_ITEM_STORAGE_TYPE._enItemStorageType eItemStorageType;
    public ushort kItemLot;
    public ushort kDecItemCount;
    public _vItemOptions vItemOption = [];
}

/// <summary>One item to sell or removed by a sale.</summary>
public class _stItemSellInfo : IWireRecord
{
    public ulong kItemKey;
    public DATA_ITEM_NEW.enIndex kItemID;
    public ushort kCurrItemCount;
    public ushort kItemCount; // count sold; the item sale request sets 1 per item
}

public partial class _vItem : NetArrayList<CItem>;
public partial class _vItemKey : NetArrayList<ulong>;
public partial class _vItemMove : NetArrayList<_stItemMove>;
public partial class _vItemOptions : NetArrayList<CItemOption>;
public partial class _vItemSellInfo : NetArrayList<_stItemSellInfo>;
