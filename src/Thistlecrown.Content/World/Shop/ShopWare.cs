using Box = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM._enItemStatusSubType;
using Category = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using Group = Thistlecrown.Tables.DATA_SHOP_GROUP_ENUM._enShopGroupEnum;
using PriceType = Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using ResetType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType;

namespace Thistlecrown.Content;

/// <summary>What a goods gives: a box of the shop drawn so many times, or an amount of a currency.</summary>
public sealed record Contents(PriceType Kind, Box Box, int Count);

/// <summary>One goods of the shop, with the texts and the picture that its row names.</summary>
public sealed record ShopWare(Category Category, GoodsId Id, PriceType PriceType, int Price, Contents Gives)
{
    public ResetType Reset { get; init; } = ResetType.Reset_NONE;

    /// <summary>Purchases in a period; 0 for none.</summary>
    public int Limit { get; init; }

    /// <summary>The diamonds of a draw again; 0 for no such offer.</summary>
    public int Again { get; init; }

    public Group Group { get; init; } = Group.GROUP_NONE;

    /// <summary>Of the goods of one group the shop shows the lowest rank; those of no group share rank 0, so all of them show.</summary>
    public int GroupRank { get; init; }

    /// <summary>How long a subscription runs.</summary>
    public int Days { get; init; }

    public ShownName Title { get; init; } = new("", "", "");

    /// <summary>A limited goods fills in what is left and the limit.</summary>
    public ShownName Blurb { get; init; } = new("", "", "");

    public ShownName? Banner { get; init; }

    /// <summary>What the confirmation says that the goods holds; the blurb unless that counts what is left.</summary>
    public ShownName? Holds { get; init; }

    public Drawing Picture { get; init; } = Icons.Shop;

    public string Icon => $"shop_{Id}";

    /// <summary>A goods' place in its tab.</summary>
    public int Sort => ShopRows.Wares.Where(ware => ware.Category == Category).TakeWhile(ware => ware != this)
        .Count(ware => ware.Group == Group.GROUP_NONE || ware.Group != Group);

    public DATA_SHOP_NEW Row(ContentBuild build) => new()
    {
        enCategory = Category, enGoodsName = Id, iIndex = (int)Category * 100 + Sort, iCategory = (int)Category,
        enGroupIndex = Group, iGsort = GroupRank, iSort = Sort,
        iGoodsTitle = build.Text(Title), iGoodsDescription = build.Text(Blurb), Icon = Icon,
        enItemType = Gives.Kind, enGBoxIndex = Gives.Box, iItemValue2 = Gives.Count == 11 ? 10 : Gives.Count,
        iBonusValue2 = Gives.Count == 11 ? 1 : 0,
        ePriceType = PriceType, iPriceValue1 = Price, iPriceValue2 = Again,
        iPurchaseLimit = Limit, enResetTime = Reset, iResetTime = Days,
        iBonusSimple = Banner is { } banner ? build.Text(banner) : 0, iBonusDesc = build.Text(Holds ?? Blurb),
        enGBonusIndex = Box.Shopbox_None,
    };
}
