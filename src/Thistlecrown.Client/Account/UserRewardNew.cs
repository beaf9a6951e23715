/*
 * Holds marks that, unlike those of UserOtherNew, no player option hides. Most setters pass
 * through Announced, which asks for a redraw when the value is true and hands the value back to be
 * stored. UserInfo raises some of them from account data, such as the PvP and guild raid rewards,
 * and its AllClear calls Init to take them down.
 */
namespace Thistlecrown.Client;

/// <summary>Marks for new content and waiting rewards. Setting one asks the main menu to redraw its buttons.</summary>
public class UserRewardNew
{
    private bool _isShopNew;

    public bool isCreatureNew { get; set => field = Announced(value); }
    public bool isItemNew { get; set => field = Announced(value); }
    public bool isEvolutionItemNew { get; set => field = Announced(value); }
    public bool isAchieveNew { get; set => field = Announced(value); }
    public bool isQuestNew { get; set => field = Announced(value); }
    public bool isQuestEventNew { get; set => field = Announced(value); }
    public bool isBookStoryNew { get; set => field = Announced(value); }
    public bool isDispatchNew { get; set => field = Announced(value); }
    public bool isSpecialGoodsNew { get; set => field = Announced(value); }
    public bool isGrowthPackageNew { get; set => field = Announced(value); }
    public bool isFriendHeartNew { get; set => field = Announced(value); }
    public bool isPvpRewardNew { get; set => field = Announced(value); }
    public bool isGuildRaidRewardNew { get; set => field = Announced(value); }
    public bool isGuildAttendanceRewardNew { get; set => field = Announced(value); }

    /// <summary>Shown by the upper bar, not by the main menu.</summary>
    public bool isMailNew { get; set; }

    /// <summary>Clearing this one redraws the main menu too.</summary>
    public bool IsShopNew
    {
        get => _isShopNew;
        set
        {
            MainButtonRefesh(true);
            _isShopNew = value;
        }
    }

    public bool isFriendRaidNew
    {
        get;
        set
        {
            field = Announced(value);
            // A raised mark is also shown in the battle under way, if there is one and it has its
            // UI. Clearing the mark does not reach the battle UI.
            if (value && InGameBase.Current is { } battle && battle.BattleUI != null) battle.BattleUI.ShowFriendRaidMark(true);
        }
    }

    /// <summary>
    /// Covers each mark of the class; a new one must be added here, or it would outlive the account
    /// it belongs to.
    /// </summary>
    public void Init()
    {
        isCreatureNew = isItemNew = isEvolutionItemNew = isBookStoryNew = false;
        isAchieveNew = isQuestNew = isQuestEventNew = isDispatchNew = isPvpRewardNew = isMailNew = false;
        // The shop mark is cleared through its field, because its property would ask for a redraw
        // even for false.
        _isShopNew = isSpecialGoodsNew = isGrowthPackageNew = false;
        isFriendRaidNew = isFriendHeartNew = isGuildRaidRewardNew = isGuildAttendanceRewardNew = false;
    }

    public void MainButtonRefesh(bool value)
    {
        if (value) MenuWindows.RefreshMainButtons();
    }

    private bool Announced(bool value)
    {
        MainButtonRefesh(value);
        return value;
    }
}
