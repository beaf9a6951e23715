namespace Thistlecrown.Client;

/// <summary>Which of a world's three star rewards have been taken.</summary>
public class StageClearStarData
{
    public _enStageWorldType worldType { get; private set; }

    /// <summary>The threshold of the reward recorded last.</summary>
    public int rewardCount { get; private set; }

    public bool isReward1 { get; private set; }
    public bool isReward2 { get; private set; }
    public bool isReward3 { get; private set; }

    /// <summary>Records the reward of that threshold as taken; earlier ones stay taken.</summary>
    public void SetData(_enStageWorldType type, int getrewardstarcount)
    {
        CDATA_STAGE_WORLD_TYPE.LoadIfEmpty();
        if (CDATA_STAGE_WORLD_TYPE.Get(type) is not { } row) return;

        worldType = type;
        rewardCount = getrewardstarcount;
        if (rewardCount == row.iStarCount01) isReward1 = true;
        else if (rewardCount == row.iStarCount02) isReward2 = true;
        else if (rewardCount == row.iStarCount03) isReward3 = true;
    }

    /// <summary>Whether that many stars reach a reward that has not been taken.</summary>
    public bool IsAble(int clearTotalCount, DATA_STAGE_WORLD_TYPE row) =>
        (!isReward1 && clearTotalCount >= row.iStarCount01)
        || (!isReward2 && clearTotalCount >= row.iStarCount02)
        || (!isReward3 && clearTotalCount >= row.iStarCount03);
}
