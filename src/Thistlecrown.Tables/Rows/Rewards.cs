namespace Thistlecrown.Tables;

/// <summary>A surprise reward.</summary>
[Table("DATA_REWARD_GUERRILLA.dat", version: 39, rowSize: 12)]
public sealed partial class DATA_REWARD_GUERRILLA
{
    [Key] public DATA_ITEM_NEW.enIndex enContentItem;
    public int iCount;
    public int iProbability;
}

/// <summary>An item of a reward set.</summary>
[Table("DATA_REWARD_NEW.bytes", version: 1779, rowSize: 48)]
public sealed partial class DATA_REWARD_NEW
{
    [Key] public DATA_REWARD_ENUM._enRewardEnum Index;
    [Key] public int iIndex; // number within the set
    public DATA_CONTENTS_ENUM._enContentsEnum Contents;
    public DATA_ITEM_TYPE_NEW._enItemStatusType ItemType;
    public DATA_ITEM_NEW.enIndex RewardValue; // the item given
    public int RewardCount;
    public int SetBox;
    public DATA_REWARD_TYPE_ENUM._enRewardType SetType;
    public int Probability;
    public DATA_REWARD_SENDMAILENUM._enSendMail SendMail;
    public int MailTitle;
    public int MailSender;
}

/// <summary>Lists the members of <see cref="_enContentsEnum"/>.</summary>
[Table("DATA_CONTENTS_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_CONTENTS_ENUM
{
    [Key] public _enContentsEnum enContentsEnum;
}

/// <summary>Lists the members of <see cref="_enRewardEnum"/>.</summary>
[Table("DATA_REWARD_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_REWARD_ENUM
{
    [Key] public _enRewardEnum enRewardEnum;
}

/// <summary>Lists the members of <see cref="_enSendMail"/>.</summary>
[Table("DATA_REWARD_SENDMAILENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_REWARD_SENDMAILENUM
{
    [Key] public _enSendMail enSendMail;
}

/// <summary>Lists the members of <see cref="_enRewardType"/>.</summary>
[Table("DATA_REWARD_TYPE_ENUM.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_REWARD_TYPE_ENUM
{
    [Key] public _enRewardType enRewardType;
}
