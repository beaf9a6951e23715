namespace Thistlecrown.Client;

/// <summary>How the quest, achievement and attendance windows announce a claimed reward.</summary>
public static class QuestRewards
{
    /// <summary>A reward with a currency shows in the reward pop-up; one of items only gets a short message.</summary>
    public static void Announce(SceneObject parent, _enRewardEnum reward, DelegateOnceEventDone? onClosed = null)
    {
        CDATA_REWARD_NEW.LoadIfEmpty();
        if (UtilFunc.CheckRecvWealth(reward))
        {
            var popup = AbyssRewardConfirmPopup.Create(parent);
            if (popup == null) return;

            popup.SetUI((int)reward, onClosed);
            popup.OpenUI();
            return;
        }

        var box = SystemPopupWindow.Instance;
        if (box != null) box.SetSystemPopup(enSystemPopupType.Ok, StringTableManager.GetData(GeneralText.KeepItUp),
            StringTableManager.GetData(GeneralText.RewardInMailBox));
    }
}
