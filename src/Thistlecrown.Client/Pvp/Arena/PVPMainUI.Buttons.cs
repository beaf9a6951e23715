/*
 * Handles the clicks and presses that OnCreated wires to the arena's buttons. Each handler plays
 * its sound, then opens a window, sends a request or changes the tab or page. The tab handlers
 * share ShowTab and the page handlers share WritePage; both refill the list through
 * UpdateRankList, which passes on the whole ranking of the current tab whatever _Page holds.
 */
using System.Globalization;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

// What the arena's buttons do.
public sealed partial class PVPMainUI
{
    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// RegisterTutorialButton also hands this method to the tutorial, so a change here affects that
    /// step too.
    /// </summary>
    public void OnClickStartPvp(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        if (UIControlManager.instance != null) UIControlManager.instance.ShowWindow(enUIType.DUNGEON_PVPREADY);
    }

    public void OnClickOpenShopUI(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        Account.EnShopOpenCategory = ShopCategory.Shop_Category_PvP;
        Net.SendPacket(Net.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
    }

    public void OnClickGetReward(SceneObject? source)
    {
        // The button is not switched off here; RecvRewardSeason does that once the reward has been
        // paid.
        source.PlayClick(enSoundFXUI.UI_GET_ITEM);
        Net.SendPacket(Net.PVPRankProxy.GetRankReward, typeof(_stGetRankRewardAck));
    }

    public void OnClickOpenRewardInfo(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        if (m_PVP_RewardInfoDlg != null) m_PVP_RewardInfoDlg.OpenUI();
    }

    public void OnClickTotalRank(SceneObject? source) => ShowTab(source, enRankTab.TopRank, m_TotalListTabObj, m_FriendListTabObj);

    public void OnClickFriendsPvpRank(SceneObject? source) =>
        ShowTab(source, enRankTab.FriendRank, m_FriendListTabObj, m_TotalListTabObj);

    public void OnNextPage(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Past this check maxPage is at least 1, so the cast to uint below cannot wrap. A page
        // beyond the end is pulled back: 12 of 10 becomes 10.
        if (maxPage < 1) return;

        if (_Page < maxPage)
        {
            _Page++;
            UpdateRankList(_enRankTab);
        }
        else
        {
            _Page = (uint)maxPage;
        }

        WritePage();
    }

    public void OnPrevPage(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (maxPage < 1) return;

        // _Page is unsigned, so it is lowered only from 2 upwards; 0 would wrap to a huge number
        // and is set to 1 instead.
        if (_Page > 1)
        {
            _Page--;
            UpdateRankList(_enRankTab);
        }
        else
        {
            _Page = 1;
        }

        WritePage();
    }

    public void OnHelpTooltip(SceneObject button, bool isPressed) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, button, PvpHelp.Arena, isPressed);

    private void ShowTab(SceneObject? source, enRankTab tab, PVP_Tab shown, PVP_Tab other)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        _Page = 1;
        if (!shown.isOn())
        {
            shown.SetOnoff(true);
            other.SetOnoff(false);
        }

        // Must be set before the refill, because UpdateRankList chooses the ranking by this field
        // and not by its argument.
        _enRankTab = tab;
        UpdateRankList(_enRankTab);
    }

    private void WritePage() => m_PageCount.Text = string.Create(CultureInfo.InvariantCulture, $"{_Page}/{maxPage}");
}
