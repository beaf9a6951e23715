using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>What the dispatch windows show of a mission: its name, its time and the reward of a group.</summary>
public static class DispatchRewards
{
    /// <summary>The last row of a reward group whose item exists, with that item: the one that a card or a list shows.</summary>
    public static (DATA_REWARD_NEW Row, DATA_ITEM_NEW Item)? LastOf(DATA_REWARD_ENUM._enRewardEnum group)
    {
        CDATA_REWARD_NEW.LoadIfEmpty();
        (DATA_REWARD_NEW, DATA_ITEM_NEW)? last = null;
        foreach (var row in CDATA_REWARD_NEW.Get(group)?.Values ?? [])
        {
            if (CDATA_ITEM_NEW.Get(row.RewardValue) is { } item) last = (row, item);
        }

        return last;
    }

    public static void Show((DATA_REWARD_NEW Row, DATA_ITEM_NEW Item) reward, PictureSprite icon, TextLabel count)
    {
        icon.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, reward.Item.m_szIconName);
        count.Text = UtilFunc.CurrencyFormat(reward.Row.RewardCount);
    }

    /// <summary>A mission's name is a text whose id its row writes in digits.</summary>
    public static string NameOf(DATA_DISPATCH mission) =>
        int.TryParse(mission.String_Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? GetData(id) : "";

    /// <summary>An hour or more reads in hours and minutes, less in minutes.</summary>
    public static string DurationOf(int minutes) => minutes >= 60
        ? string.Format(GetData(GeneralText.DispatchHoursMinutes), minutes / 60, minutes % 60)
        : string.Format(GetData(GeneralText.DispatchMinutes), minutes);
}
