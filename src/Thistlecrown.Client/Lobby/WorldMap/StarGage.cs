/*
 * Compares a world's star count with three thresholds from the world table and sets the gauge and
 * its reward boxes to match. SetTotalMapStarCount stores the count and calls RefreshUI. A claim is
 * sent by the box itself; its answer arrives here, makes the owner window refresh and opens the
 * reward pop-up. Answers are ignored until Init has set the owner.
 */
namespace Thistlecrown.Client;

/// <summary>The stars of the shown world, with the three rewards that they unlock.</summary>
public sealed class StarGage : Component
{
    public StarGageRewardBox _FirstBox;
    public StarGageRewardBox _SecondBox;
    public StarGageRewardBox _ThirdBox;
    public AtlasSprite _Gage;

    /// <summary>
    /// Kept so that RefreshUI can redraw the boxes without being given the count again.
    /// </summary>
    private int _TotalStarCount;
    private WorldMapWindow _Owner = null!;

    public void Init(WorldMapWindow owner) => _Owner = owner;

    public void SetTotalMapStarCount(int Count, _enStageWorldType type)
    {
        _TotalStarCount = Count;
        RefreshUI(type);
    }

    public void RefreshUI(_enStageWorldType type)
    {
        if (CDATA_STAGE_WORLD_TYPE.Get(type) is not { } row) return;

        var taken = GameSceneManager.Instance.InGameData.GetStageClearStarData(type);
        // The third threshold is the full length: 15 stars of 30 fill half. A threshold of 0
        // counts as full, which avoids dividing by zero.
        _Gage.Fill = row.iStarCount03 > 0 ? (float)_TotalStarCount / row.iStarCount03 : 1;
        Show(_FirstBox, row.enStarReward01, row.iStarCount01, taken.isReward1);
        Show(_SecondBox, row.enStarReward02, row.iStarCount02, taken.isReward2);
        Show(_ThirdBox, row.enStarReward03, row.iStarCount03, taken.isReward3);

        void Show(StarGageRewardBox box, _enRewardEnum reward, int threshold, bool isTaken)
        {
            box.SetRewardItem(reward, type, threshold);
            // Reach is tested before the taken flag, so a box below its threshold is disabled
            // whatever the flag says.
            box.SetStatus(_TotalStarCount < threshold ? RewardBoxStatus.disabled : isTaken ? RewardBoxStatus.off : RewardBoxStatus.able);
        }
    }

    public void OnRecieveRewardResult(_stBattleArrayRewardAck answer)
    {
        var account = UserInfo.Instance;
        // A kResult other than 0 means that the claim was not granted, so nothing is redrawn or
        // shown.
        if (_Owner == null || answer.kResult != 0 || new MapStage(account.CurrentWorldIdx, 0).Row == null) return;

        _Owner.SetDataStageNBottom(account.EnDiffiCultyWorldMap);
        var granted = answer.kRecvBattleArrayReward;
        if (CDATA_STAGE_WORLD_TYPE.Get(granted.kBattleArea) is { } row)
            StarGageRewardBox.ShowReward(row, granted.kStarCount, GeneralText.Received);
    }

    protected override void OnFirstFrame() => regEvent();

    /// <summary>
    /// Assigned, not added, so the newest gauge replaces an earlier one as the receiver of the
    /// answer.
    /// </summary>
    private void regEvent() => CNetManager.Instance.BattleStub.OnRecvBattleStarRewardEvent = OnRecieveRewardResult;
}
