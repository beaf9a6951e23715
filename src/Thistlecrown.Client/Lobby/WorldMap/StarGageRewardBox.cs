/*
 * Shows a star reward with one of three buttons, according to its status, and handles the tap on
 * each. SetRewardItem stores the world and threshold that the later taps rely on, and SetStatus
 * picks the visible button. Claiming just sends a request: the box keeps its look until StarGage
 * receives the answer and refreshes. ShowReward is static because StarGage also uses it, to
 * announce a granted reward.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A star reward is out of reach, waiting, or taken.</summary>
public enum RewardBoxStatus { disabled, able, off }

/// <summary>One reward on the star gauge.</summary>
public sealed class StarGageRewardBox : Component
{
    public PushButton _disabledButton;
    public PushButton _ableButton;
    public PushButton _offButton;
    public TextLabel _StarCountLabel;
    public PictureSprite _disablegoodsImage;
    public PictureSprite _ablegoodsImage;
    public PictureSprite _offgoodsImage;

    private _enStageWorldType _worldType;
    /// <summary>
    /// The threshold of this box, which also identifies its reward in a claim.
    /// </summary>
    private int _NeedStarCount;

    /// <summary>Opens the pop-up with the best reward of a world that so many stars reach.</summary>
    public static void ShowReward(DATA_STAGE_WORLD_TYPE world, int stars, int textId)
    {
        var popup = AbyssRewardConfirmPopup.Create(UIControlManager.instance.m_pAnchorTrans);
        if (popup == null) return;

        // Tested from the highest threshold down, so the first match is the best reward. With
        // thresholds 10, 20 and 30, 25 stars give the second and 5 give Reward_None.
        var reward = FirstRowOf(
            stars >= world.iStarCount03 ? world.enStarReward03
            : stars >= world.iStarCount02 ? world.enStarReward02
            : stars >= world.iStarCount01 ? world.enStarReward01
            : _enRewardEnum.Reward_None);
        // A reward without table rows still opens the pop-up, with ITEM_NONE and a count of 0.
        popup.SetUI((int)(reward?.RewardValue ?? DATA_ITEM_NEW.enIndex.ITEM_NONE), reward?.RewardCount ?? 0, GetData(textId), null);
        popup.OpenUI();
    }

    public void SetRewardItem(_enRewardEnum rewardenum, _enStageWorldType worldtype, int NeedStarCount)
    {
        // Without a reward row the box keeps its former world, threshold and pictures.
        if (FirstRowOf(rewardenum) is not { } reward) return;

        (_worldType, _NeedStarCount) = (worldtype, NeedStarCount);
        _StarCountLabel.Text = $"{NeedStarCount}";
        if (CDATA_ITEM_NEW.Get(reward.RewardValue) is not { } item) return;

        // The three faces share one picture, so it stays right whichever of them SetStatus shows.
        _disablegoodsImage.Sprite = _ablegoodsImage.Sprite = _offgoodsImage.Sprite =
            UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.m_szIconName);
    }

    /// <summary>
    /// Exactly one face is visible for a given status, and each face has its own answer to a tap.
    /// </summary>
    public void SetStatus(RewardBoxStatus status)
    {
        ShowFace(_disabledButton, status == RewardBoxStatus.disabled, NeedMoreStar);
        ShowFace(_ableButton, status == RewardBoxStatus.able, GetRewardItem);
        ShowFace(_offButton, status == RewardBoxStatus.off, NoticeAlreadyReceive);
    }

    public void GetRewardItem(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        var net = CNetManager.Instance;
        // The claim names the world and this box's threshold, not how many stars the player has.
        var claim = new _stBattleArrayReward { kBattleArea = _worldType, kStarCount = (byte)_NeedStarCount };
        var request = new _stBattleArrayRewardReq { kRecvBattleArrayReward = claim };
        net.SendPacket(net.BattleProxy.BattleArrayReward, request, typeof(_stBattleArrayRewardAck));
    }

    public void NeedMoreStar(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // Passes the threshold as if it were the star count, so that ShowReward picks this box's
        // own reward as a preview, although the player has fewer stars.
        if (CDATA_STAGE_WORLD_TYPE.Get(_worldType) is { } world) ShowReward(world, _NeedStarCount, GeneralText.KeepItUp);
    }

    public void NoticeAlreadyReceive(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        Receiving.ShowMessage(GeneralText.KeepItUp, GetData(GeneralText.BookErrBookRewardExist));
    }

    /// <summary>
    /// Gives null for a reward without rows; any rows after the first are not shown by the box or
    /// the pop-up.
    /// </summary>
    private static DATA_REWARD_NEW? FirstRowOf(_enRewardEnum reward) => CDATA_REWARD_NEW.RowsOf(reward) is [var first, ..] ? first : null;

    private static void ShowFace(PushButton face, bool isShown, Action<SceneObject> onClick)
    {
        face.SetShown(isShown);
        // Assigning replaces the former handler, so refreshing the box many times still gives one
        // call per tap.
        PointerEvents.Of(face).Click = onClick;
    }
}
