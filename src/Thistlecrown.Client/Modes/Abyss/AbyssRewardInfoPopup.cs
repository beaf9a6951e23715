/*
 * Fills a static help window once, when it is created, with string table texts that explain the
 * rewards of the ring. Its confirm button simply goes back.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Explains the rewards of the abyss ring.</summary>
public sealed class AbyssRewardInfoPopup : UIWindowPopup
{
    public static readonly PanelDeclaration<AbyssRewardInfoPopup> Panel =
        new(BUNDLELIST.PREFABS_UI_ABYSSRING, nameof(AbyssRewardInfoPopup));

    /// <summary>Four headings, each followed by what it gives.</summary>
    private static readonly int[] RewardTexts =
    [
        GeneralText.AbyssStage, GeneralText.MedalsAndGoldEachWin,
        GeneralText.BossStage, GeneralText.MoreMedalsAndGoldHarder,
        GeneralText.TreasureBox, GeneralText.PrizeOpensOnceReach,
        GeneralText.LastTreasure, GeneralText.RichestPrizeRing,
    ];

    public TextLabel[] _RewardInofLabels;
    public TextLabel _Contents;
    public TextLabel _labelComfirm;
    public SceneObject _ConfirmButton;
    public TextLabel _TitleLabel;

    protected override void OnCreated()
    {
        // Labels and texts are paired by position, so the label array must alternate heading and
        // explanation as RewardTexts does: label 2 gets the boss stage heading and label 3 its
        // text. Zip stops at the shorter of the two, leaving surplus entries unused.
        foreach (var (label, text) in _RewardInofLabels.Zip(RewardTexts)) label.Text = GetData(text);
        (_TitleLabel.Text, _Contents.Text) = (GetData(GeneralText.RewardsOfTheRing), GetData(GeneralText.Contents));
        _labelComfirm.Text = GetData(GeneralText.OK);
        PointerEvents.Of(_ConfirmButton).Click = OnClickBack;
    }
}
