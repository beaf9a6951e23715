namespace Thistlecrown.Client;

/// <summary>What a goods slot sells, by its tab and place: it picks the slot's help text and its advertisement cool-down.</summary>
public enum enShopGoodSlotType
{
    enGacha_No = -1,
    enGacha_Gem_Hero10 = 27,
    enGacha_HeroCoin = 28,
    enGacha_Gem_Equipment = 29,
    enGacha_Medal_Hero10 = 30,
    enGacha_Medal_Equipment = 31,
    enGacha_Raid_Armor = 32,
    enGacha_Raid_Weapon = 33,
    enGacha_Gem_Hero01 = 34,
    enGacha_Medal_Hero01 = 35,
    enGacha_Free_Hero = 36,
    enGacha_Ads_Hero10 = 37,
    enGacha_Ads_HeroCoin = 38,
    enGacha_Ads_Item10 = 39,
    enGacha_Ads_Key = 40,
}

/// <summary>Which road opened a card presentation.</summary>
public enum CardOpenType { Shop = 0, Mail = 1, Max = 2 }

/// <summary>Told a creature's template id, once.</summary>
public delegate void DelegateOnceEventDoneWithInt(int value);

/// <summary>Asked once, and answers whether it did its part.</summary>
public delegate bool DelegateBoolOnceEventDone();
